using Kelzo.Json;

namespace Kelzo.Downloads.Settings;

/// <summary>For development tools: the address of a bundle by the chosen bundle source.</summary>
public static class EditorUtils
{
    public const string FileScheme = "file";

    private const string LocalConfigPath = "/../../config.json";

    public static BundleLocation GetBundleLocationSetting() => AssetDownloaderPlayerSettings.BundleLocation;

    /// <summary>Empty for a source that is not known.</summary>
    public static string GetBundleUrl(string relativePath) =>
        GetBundleLocationSetting() switch
        {
            BundleLocation.Server => AssetLocator.GetRemoteUri(relativePath),
            BundleLocation.Ask => GetUserSpecifiedBundleUri(relativePath),
            BundleLocation.Config => GetUrlFromConfig(relativePath),
            _ => "",
        };

    public static string GetUserSpecifiedBundleUri(string relativePath) => AssetLocator.GetRemoteUri(relativePath);

    public static string GetLocalConfigPath() => LocalConfigPath;

    /// <summary>A file in the folder that the developer's "config.json" gives for its kind of bundle.</summary>
    public static string GetUrlFromConfig(string relativePath)
    {
        var config = new JsonFile();
        config.Initialize(BuiltIn.Folder + GetLocalConfigPath());
        var name = Path.GetFileName(relativePath);
        var key =
            name.Contains(BundleTags.Stickers, StringComparison.Ordinal) ? BundlePathKeys.Stickers
            : name.Contains(BundleTags.Zone, StringComparison.Ordinal) ? BundlePathKeys.Zone
            : BundlePathKeys.Activities;
        return $"{FileScheme}://{Path.Combine(config.GetStringValue(key, "") ?? "", name)}";
    }

    public static class BundlePathKeys
    {
        public const string Activities = "ACTIVITIES_BUNDLE_PATH";
        public const string Stickers = "STICKERS_BUNDLE_PATH";
        public const string Zone = "ZONE_BUNDLE_PATH";
    }

    public static class BundleTags
    {
        public const string Stickers = "stickers";
        public const string Zone = "zone";
    }
}
