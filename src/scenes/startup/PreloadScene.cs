using Kelzo.AddressLoading;
using Kelzo.AssetDelivery;
using Kelzo.Downloads.Settings;
using Kelzo.Networking;

namespace Tumblix.Scenes;

/// <summary>The very first scene, which fetches the asset packs; and the shapes that the sample packs hold.</summary>
internal static class PreloadScene
{
    public static void Register(Catalog catalog)
    {
        catalog
            .AddScene("Preload", Build)
            .AddAsset(PreloadSettings.ResourcePath, () => new PreloadSettings())
            .AddAsset(AssetDownloaderConfiguration.ResourcePath, ContentNetwork)
            .AddTemplate("Samples/Capsule", () => Shape("Capsule", 80, 160, Palette.Teal))
            .AddTemplate("Samples/Cylinder", () => Shape("Cylinder", 160, 80, Palette.Orange))
            .AddTemplate("Samples/Sphere", () => Shape("Sphere", 120, 120, Palette.Gold));
        // The catalog is parsed while the other hooks run.
        catalog.BeforeFirstScene.Add(Addresses.ReadAhead);
        catalog.AfterFirstScene.Add(SyncAddressLoader.Init);
    }

    // The services outlive the scene, so each has a root of its own. The clock asks for reachability from the first frame.
    private static SceneObject[] Build()
    {
        var service = SceneObject.Asleep(nameof(AssetDeliveryService)).Add<AssetDeliveryService>();
        return
        [
            SceneObject.Asleep(nameof(KelzoInternetReachability)).With(new KelzoInternetReachability()),
            service.SceneObject,
            SceneObject.Asleep(nameof(PreloadView)).With(new PreloadView { _service = service }),
        ];
    }

    // The content network is a deployment's: with no host set, no content request leaves the device.
    private static AssetDownloaderConfiguration ContentNetwork() =>
        new() { _remoteHost = HostSetting.ContentHost.Value, _signedCookiePairs = HostSetting.ContentCookies.Value };

    private static SceneObject Shape(string name, float width, float height, Color color) =>
        SceneObject.Asleep(name).Sprite("Particles", "Dot").Sized(width, height).Tinted(color);
}
