/*
 * Loads assets from the application's built-in resources, with keys taken relative to the
 * provider's path. A handle joins path and key, drops the extension and waits for the load; the
 * provider holds the operations that its handles share.
 */
namespace Kelzo.Assets;

/// <summary>Provides the built-in resources below one path.</summary>
public class BuiltinResources(string path) : AssetResources
{
    public string Path => path;

    internal Dictionary<string, Operation<EngineObject>> LoadOperations { get; } = [];

    /// <summary>
    /// "UI/" and "Icons/a.png" give "UI/Icons/a". Only the last extension goes, so "a.b.png" ends
    /// as "a.b".
    /// </summary>
    public static string GetResourcePath(string rootPath, string relativePath) =>
        System.IO.Path.ChangeExtension(
            rootPath.Length == 0 ? relativePath : $"{rootPath.TrimEnd('/')}/{relativePath}",
            null
        );

    protected override IAssetHandle<T> CreateHandle<T>(string key) => new BuiltinAssetHandle<T>(this, key);

    protected override IAssetHandle CreateHandle(string key, Type type) =>
        new BuiltinAssetHandle<EngineObject>(this, key, type);
}

public class BuiltinResourcesAsset : AssetResourcesAsset
{
    /// <summary>
    /// Read when the asset is enabled; a later change waits for the next enabling.
    /// </summary>
    public string Path { get; set; } = "";

    protected override IAssetResources Create() => new BuiltinResources(Path);
}

public class BuiltinAssetHandle<T>(BuiltinResources resources, string key, Type? type = null)
    : RequestAssetHandle<T, BuiltinResources>(resources, key, type)
    where T : EngineObject
{
    public override float Progress => Request?.Progress ?? 0;

    protected override void BeginLoad()
    {
        var path = BuiltinResources.GetResourcePath(Resources.Path, Key);
        WaitFor(Resources.LoadOperations, () => BuiltIn.Load(path, Type), $"The built-in resources ({path})");
    }

    /// <summary>
    /// With the path "UI", "Assets/UI/Icons/a.png" gives "Icons/a.png". A path without "UI/" gives
    /// an empty key.
    /// </summary>
    protected override string AssetPathToKey(string path) =>
        Resources.Path.Length == 0 ? path : path.Split(Resources.Path + "/", 2).ElementAtOrDefault(1) ?? "";
}
