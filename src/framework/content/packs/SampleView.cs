/*
 * Turns button presses into bundle loads and shows the shape found in each bundle. ButtonFire
 * parses a name and passes it on to LoadBundle, which either removes the shape on show or asks the
 * service for its bundle. TestButton2Fire takes the direct way, through the addressable pack.
 */
using Kelzo.Core;
using Kelzo.Flow;

namespace Kelzo.AssetDelivery;

/// <summary>
/// Each name is also a template's name and, in lower case, the start of a bundle's name, so
/// renaming one changes what is loaded.
/// </summary>
public enum SampleViewBundleType
{
    Capsule,
    Cylinder,
    Sphere,
}

/// <summary>A screen for trying pack loads by hand: each button brings a shape out of its pack, or takes it away again.</summary>
public class SampleView : View
{
    private const string AddressableBundle = "cylinder_assets_all.bundle";

    /// <summary>
    /// By bundle name, such as "capsule_bundle".
    /// </summary>
    private readonly Dictionary<string, SceneObject?> _instances = [];
    private AssetDeliveryService? _service;

    public void ButtonFire(string name)
    {
        if (Enum.TryParse<SampleViewBundleType>(name, ignoreCase: true, out var type))
            ButtonFired(type);
        else
            Log.Info("Can't parse button " + name);
    }

    public void ButtonFired(SampleViewBundleType type) => LoadBundle(type);

    public void TestButton2Fire()
    {
        var bundle = _service?.GetAddressableBundle(AddressableBundle);
        Show(bundle, nameof(SampleViewBundleType.Cylinder));
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // Without a service of this class the field stays null, and the buttons load nothing.
        _service = CoreServices.Get<IAssetDeliveryService>() as AssetDeliveryService;
    }

    private static SceneObject? Show(Bundle? bundle, string templateName)
    {
        var instance = bundle?.Load<SceneObject>(templateName)?.Instantiate(Vector3.Zero, Quaternion.Identity);
        // The assets must survive the closing, because the new instance still uses them.
        bundle?.Close(destroyAssets: false);
        return instance;
    }

    private void LoadBundle(SampleViewBundleType type)
    {
        var (templateName, bundleName) = (type.ToString(), type.ToString().ToLowerInvariant() + "_bundle");
        if (_instances.Remove(bundleName, out var shown))
        {
            World.DestroyAtOnce(shown);
            return;
        }

        Log.Info($"Loading Bundle {bundleName} | {templateName}");
        _service?.GetBundleAsync(
            bundleName,
            bundle =>
            {
                Log.Info("Load Request Done");
                // Two quick presses start two loads, as nothing is recorded until one ends. The
                // later one replaces the earlier one's shape here, so one remains.
                World.DestroyAtOnce(_instances.GetValueOrDefault(bundleName));
                _instances[bundleName] = Show(bundle, templateName);
                Log.Info("Load Bundle Complete");
            }
        );
    }
}
