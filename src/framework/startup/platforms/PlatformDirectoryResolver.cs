/*
 * Maps a platform to a folder name: the editor and the player of a desktop system share one, and
 * unlisted values use their enum name, so Android gives "Android".
 */
namespace Kelzo.Platforms;

/// <summary>Names the folder that holds a platform's assets.</summary>
public static class PlatformDirectoryResolver
{
    public static string GetPlatformName(PlatformType platform = PlatformInfo.Current) =>
        platform switch
        {
            PlatformType.IPhonePlayer => "iOS",
            PlatformType.TvOS => "tvOS",
            PlatformType.OSXEditor or PlatformType.OSXPlayer => "OSX",
            PlatformType.WindowsEditor or PlatformType.WindowsPlayer => "Windows",
            _ => platform.ToString(),
        };
}
