/*
 * Prepares an object after it was loaded from a bundle. Objects without a scene object are left
 * alone; for the others it goes through the whole tree, inactive parts included.
 */
using Kelzo.Sprites;

namespace Kelzo.Assets.Bundles;

/// <summary>Binds a bundled template to this build's shaders, and tells its sprites and atlas which bundle they came from.</summary>
public class BundleAssetProcessor : IAssetProcessor
{
    public const string SpriteShaderName = "KelzoSprite/UnlitBlendColor";

    private static Shader FallbackShader => Shader.Find(SpriteShaderName)!;

    public void Process(EngineObject? asset, object? source)
    {
        if ((asset as SceneObject ?? (asset as Component)?.SceneObject) is not { } root)
            return;

        // Shaders are looked up by name among those of this build. The shared material is changed,
        // so everything that uses it is affected.
        foreach (
            var material in root.GetAllBelow<Renderer>(includeInactive: true)
                .Select(renderer => renderer.SharedMaterial)
        )
            material?.Shader = Shader.Find(material.Shader.Name) ?? FallbackShader;

        foreach (var sprite in root.GetAllBelow<KelzoSprite>(includeInactive: true))
        {
            // Set before Refresh, which thus runs with the new bundle in place.
            sprite.SourceBundle = source as Bundle;
            sprite.Refresh(checkForOriginalMaterial: true);
        }
        (asset as KelzoSpriteAtlasData)?.SourceBundle = source as Bundle;
    }
}
