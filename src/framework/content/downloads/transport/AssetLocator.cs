/*
 * Builds the https address of a content path and sorts paths by their leading bundle directory.
 * The platform's prefix is worked out once, when the class is first used, and both the platform
 * test and GetBundlePath rely on it. All path comparisons are ordinal, so case matters.
 */
using System.Globalization;
using Kelzo.Downloads.Settings;
using Kelzo.Platforms;

namespace Kelzo.Downloads;

/// <summary>Where a content path lives on the content network, and which paths are bundles of this platform.</summary>
public static class AssetLocator
{
    public const string BuildRevision = "dev";
    public const string BundleDirectory = "Bundles";
    public const string PlatformBundleFormat = BundleDirectory + "/{0}";
    public const char CharacterPeriod = '.';

    private static readonly string s_platformName = PlatformDirectoryResolver.GetPlatformName();
    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below
    /// s_platformName.
    /// </summary>
    private static readonly string s_platformBundleDirectoryPrefix = string.Format(
        CultureInfo.InvariantCulture,
        PlatformBundleFormat,
        s_platformName
    );

    public static string RemoteHost => AssetDownloaderConfiguration.Instance?.RemoteHost ?? "";

    /// <summary>https://, the host (with its sub-directory), the game's version, "dev" and the path.</summary>
    public static string GetRemoteUri(string path) =>
        $"{UriScheme.Https}://{RemoteHost}/{AppInfo.Version}/{BuildRevision}/{EscapePath(path)}";

    public static bool IsBundle(string? filePath) =>
        !string.IsNullOrEmpty(filePath) && filePath.StartsWith(BundleDirectory, StringComparison.Ordinal);

    /// <summary>
    /// A bundle of another platform passes IsBundle but fails here.
    /// </summary>
    public static bool BundleIsForCurrentPlatform(string? filename) =>
        !string.IsNullOrEmpty(filename)
        && filename.StartsWith(s_platformBundleDirectoryPrefix, StringComparison.Ordinal);

    /// <summary>
    /// A path that already contains the prefix comes back as it is, so a second call adds nothing.
    /// </summary>
    public static string GetBundlePath(string path) =>
        path.Contains(s_platformBundleDirectoryPrefix, StringComparison.Ordinal)
            ? path
            : $"{s_platformBundleDirectoryPrefix}/{path}";

    /// <summary>
    /// Segments are escaped one by one to keep the slashes: "a b/c#d" gives "a%20b/c%23d". Pass the
    /// plain path, since "%20" would become "%2520".
    /// </summary>
    private static string EscapePath(string path) => string.Join('/', path.Split('/').Select(Uri.EscapeDataString));

    public static class UriScheme
    {
        public const string File = "file";
        public const string Http = "http";
        public const string Https = "https";
    }
}
