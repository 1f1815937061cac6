/*
 * Changes the materials of an object and its descendants. The public methods differ only in the
 * change that they hand to ForEachMaterial, which walks the tree and applies it. What a change
 * needs travels as one value, a tuple where there are two, so the static lambdas capture nothing.
 */
namespace Kelzo.Extensions;

// Each of these gives every renderer that it reaches a material of its own.
public static partial class SceneObjectExtensions
{
    /// <summary>A shader that was not found changes nothing.</summary>
    public static void ReplaceShader(this SceneObject self, Shader? originalShader, Shader? newShader) =>
        ForEachMaterial(
            self,
            (originalShader, newShader),
            static (material, swap) =>
            {
                if (material.Shader == swap.originalShader && swap.newShader != null)
                    material.Shader = swap.newShader;
            }
        );

    public static void ChangeShaderMainColor(this SceneObject self, Color color) =>
        ForEachMaterial(self, color, static (material, value) => material.Color = value);

    /// <summary>
    /// Starts from each material's present colour, so differently coloured materials are not made
    /// alike.
    /// </summary>
    public static void ChangeShaderMainColorAlpha(this SceneObject self, float alphaValue) =>
        ForEachMaterial(self, alphaValue, static (material, alpha) => material.Color = material.Color.WithAlpha(alpha));

    public static void ChangeShaderTextureAt(this SceneObject self, string propertyName, Texture? tex) =>
        ForEachMaterial(
            self,
            (propertyName, tex),
            static (material, slot) => material.Set(slot.propertyName, slot.tex)
        );

    private static void ForEachMaterial<T>(SceneObject self, T value, Action<Material, T> change)
    {
        ArgumentNullException.ThrowIfNull(self);
        // Children come before the object itself, and an object without a renderer does not stop
        // the walk to those below it.
        foreach (var child in self.Transform.Children)
            ForEachMaterial(child.SceneObject, value, change);
        if (self.Get<Renderer>() is { } renderer)
            change(renderer.OwnMaterial, value);
    }
}
