/*
 * Finds or adds a component, and sets the layer of an object and its descendants.
 */
namespace Kelzo.Extensions;

/// <summary>Changes to an object together with everything below it, switched off or not.</summary>
public static partial class SceneObjectExtensions
{
    public static T GetOrAddComponent<T>(this SceneObject self)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.Get<T>() ?? self.Add<T>();
    }

    /// <summary>
    /// The name is looked up once here; the recursion then passes the number down.
    /// </summary>
    public static void ChangeLayersRecursively(this SceneObject self, string layerName) =>
        self.ChangeLayersRecursively(Layers.Named(layerName));

    public static void ChangeLayersRecursively(this SceneObject self, int layer)
    {
        ArgumentNullException.ThrowIfNull(self);
        // Set before the children are visited, so parents change before their descendants.
        self.Layer = layer;
        foreach (var child in self.Transform.Children)
            child.SceneObject.ChangeLayersRecursively(layer);
    }
}
