namespace Kelzo.Extensions;

/// <summary>Poses and searches by name.</summary>
public static class TransformExtensions
{
    /// <summary>Sets the world scale. An axis that is scaled to nothing cannot be set so.</summary>
    public static void SetLossyScale(this Transform self, Vector3 lossyScale)
    {
        ArgumentNullException.ThrowIfNull(self);
        self.LocalScale = lossyScale * self.LocalScale / self.WorldScale;
    }

    public static void ResetLocalValues(this Transform self) => self.SetIdentity();

    public static void SetIdentity(this Transform self)
    {
        ArgumentNullException.ThrowIfNull(self);
        self.LocalPosition = Vector3.Zero;
        self.LocalAngles = Vector3.Zero;
        self.LocalScale = Vector3.One;
    }

    /// <summary>Appends this transform and its descendants, parents first, as far as their names contain the text.</summary>
    public static void FindChildrenByName(
        this Transform self,
        ref List<Transform> children,
        string name,
        bool ignoreCase = false
    )
    {
        ArgumentNullException.ThrowIfNull(self);
        var comparison = ignoreCase ? StringComparison.CurrentCultureIgnoreCase : StringComparison.CurrentCulture;
        children.AddRange(
            self.GetAllBelow<Transform>(includeInactive: true)
                .Where(each => each.SceneObject.Name.Contains(name, comparison))
        );
    }
}
