namespace Kelzo.Extensions;

/// <summary>Measures what a component's object shows.</summary>
public static class ComponentExtensions
{
    /// <summary>The world box around the renderers; the empty box at the origin when there are none.</summary>
    public static Bounds GetCompositeRendererBounds(
        this Component self,
        bool includeChildren = false,
        bool includeInactive = false
    )
    {
        ArgumentNullException.ThrowIfNull(self);
        var renderers = includeChildren ? self.GetAllBelow<Renderer>(includeInactive) : self.GetAll<Renderer>();
        return renderers.Select(WorldBounds).DefaultIfEmpty().Aggregate((all, next) => all.Including(next));
    }

    // An inactive renderer reports zero bounds, which would drag the origin in.
    private static Bounds WorldBounds(Renderer renderer) =>
        renderer.SceneObject.IsActive ? renderer.Bounds : renderer.LocalBounds.Transformed(renderer.Transform.ToWorld);
}
