/*
 * Loads one entry of a bundle, asking the provider to open the file first if need be. BeginLoad
 * then runs a second time, called by the provider's event.
 */
namespace Kelzo.Assets.Bundles;

/// <summary>Waits for its provider's bundle to open, then loads the entry that has its key's file name.</summary>
public class BundleAssetHandle<T>(BundleResources resources, string key, Type? type = null)
    : RequestAssetHandle<T, BundleResources>(resources, key, type)
    where T : EngineObject
{
    /// <summary>
    /// Opening and loading count half each: 1 and 0.4 give 0.7.
    /// </summary>
    public override float Progress => ((Resources.CreateOperation?.Progress ?? 0) + (Request?.Progress ?? 0)) / 2;

    protected override void BeginLoad()
    {
        // Keeps a repeated load from subscribing twice.
        Resources.BundleLoaded -= OnBundleLoaded;
        if (Resources.Bundle is { } bundle)
        {
            var name = Path.GetFileNameWithoutExtension(Key);
            WaitFor(Resources.LoadOperations, () => bundle.Load(name, Type), $"The bundle {bundle.Name}");
            return;
        }

        // Subscribe first: Load raises the event at once if the file is already open.
        Resources.BundleLoaded += OnBundleLoaded;
        Resources.Load();
    }

    protected override void BeginUnload()
    {
        Resources.BundleLoaded -= OnBundleLoaded;
        base.BeginUnload();
    }

    private void OnBundleLoaded(Bundle bundle)
    {
        if (!IsDisposed)
            BeginLoad();
    }
}
