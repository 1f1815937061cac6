/*
 * Creates a bundle provider from settings when enabled, after replacing the variables in the path.
 * Load and Unload reach that provider only while the asset is enabled.
 */
namespace Kelzo.Assets.Bundles;

/// <summary>Names a bundle by a path that may begin with one of the <see cref="PathVariables"/>.</summary>
public class BundleResourcesAsset : AssetResourcesAsset
{
    public static IReadOnlyDictionary<string, string> PathVariables =>
        new Dictionary<string, string>
        {
            ["[PersistentData]"] = DataFolder.Root,
            ["[StreamingAssets]"] = Bundle.ShippedFolder,
        };

    public string Path { get; set; } = "";
    public bool DestroyAssetsOnUnload { get; set; }

    /// <summary>
    /// Replaces each variable wherever it occurs, so "[StreamingAssets]/ui.bundle" becomes the
    /// shipped folder followed by "/ui.bundle". Text without variables comes back unchanged.
    /// </summary>
    public static string EvaluatePath(string path, IReadOnlyDictionary<string, string> substitutions) =>
        substitutions.Aggregate(path, (text, variable) => text.Replace(variable.Key, variable.Value));

    public void Load() => (Resources as BundleResources)?.Load();

    public void Unload() => (Resources as BundleResources)?.Unload();

    /// <summary>
    /// Both settings are copied now; later changes do not reach this provider.
    /// </summary>
    protected override IAssetResources Create() =>
        new BundleResources(EvaluatePath(Path, PathVariables)) { DestroyAssetsOnUnload = DestroyAssetsOnUnload };
}
