using Kelzo.Platforms;

namespace Kelzo;

/// <summary>Finds bundles of sound and video: a downloaded one before the one that shipped.</summary>
internal static class MediaBundles
{
    public static string PlatformFolder => PlatformDirectoryResolver.GetPlatformName();

    public static string? Find(string relativePath) =>
        Array.Find([DataFolder.PathOf(relativePath), Path.Combine(Bundle.ShippedFolder, relativePath)], Files.Exists);
}
