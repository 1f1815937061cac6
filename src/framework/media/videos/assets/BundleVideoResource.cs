/*
 * Supplies a video clip from a bundle on demand. GetVideoClip finds or opens the bundle, loads the
 * clip and keeps both for the next call. Unload gives up the clip alone, while Dispose closes the
 * bundle as well.
 */
namespace Kelzo.Videos.Assets;

/// <summary>A video whose clip lies in a bundle.</summary>
public sealed class BundleVideoResource : VideoResource, IDisposable
{
    /// <summary>Stands for the platform's folder in <see cref="BundlePath"/>.</summary>
    public const string PlatformToken = "[Platform]";

    private Bundle? _bundle;
    private VideoClip? _videoClip;

    /// <summary>Relative to the data folder, or else to the shipped files.</summary>
    public string BundlePath { get; set; } = "";

    public string AssetKey { get; set; } = "";

    public static Bundle? GetLoadedBundle(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Bundle.All.FirstOrDefault(bundle => name.Equals(bundle.Name, StringComparison.OrdinalIgnoreCase));
    }

    public static string? GetBundlePath(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        return MediaBundles.Find(relativePath.Replace(PlatformToken, MediaBundles.PlatformFolder));
    }

    public override VideoClip? GetVideoClip()
    {
        // A loaded bundle with the same file name, in any case, is preferred to opening one from
        // the path. If neither is found, the next call tries again.
        if (!_bundle.IsAlive() && BundlePath.Length > 0)
            _bundle = GetLoadedBundle(Path.GetFileName(BundlePath)) ?? (GetBundlePath(BundlePath) is { } path ? Bundle.Open(path) : null);
        // A clip that was destroyed counts as null here and is loaded anew.
        return _videoClip = _videoClip.IfAlive() ?? _bundle?.Load<VideoClip>(AssetKey);
    }

    public void Unload()
    {
        World.Destroy(_videoClip);
        _videoClip = null;
    }

    public void Dispose()
    {
        Unload();
        _bundle?.Close(destroyAssets: true);
    }
}
