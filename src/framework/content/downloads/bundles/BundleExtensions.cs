using Kelzo.Sprites;

namespace Kelzo.Downloads;

public static class BundleExtensions
{
    /// <summary>None when the bundle holds no such atlas.</summary>
    public static KelzoSpriteAtlasData? LoadAtlasData(this Bundle bundle, string name) =>
        bundle.Load<SceneObject>(name)?.Get<KelzoSpriteAtlasData>();
}
