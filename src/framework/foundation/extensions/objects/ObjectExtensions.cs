namespace Kelzo.Extensions;

/// <summary>For anything that the engine can destroy.</summary>
public static class ObjectExtensions
{
    /// <summary>At the end of the frame.</summary>
    public static void Destroy(this EngineObject self)
    {
        ArgumentNullException.ThrowIfNull(self);
        World.Destroy(self);
    }

    /// <summary>A component answers with the name of its object.</summary>
    public static string GetNameWithoutClone(this EngineObject self)
    {
        ArgumentNullException.ThrowIfNull(self);
        var name = self switch
        {
            Asset asset => asset.Name,
            Component component => component.SceneObject.Name,
            _ => ((SceneObject)self).Name,
        };
        return name.Replace(Copying.Suffix, "");
    }
}
