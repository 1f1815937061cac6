/*
 * Turns a short clip path into a loaded clip by trying places from the most specific to the most
 * general. A localized lookup goes through the fallback locales first, then the default folder,
 * then the path as given. Clips loaded by address take the same route but come back in a wrapper,
 * never as null.
 */
namespace Kelzo.Audio;

public partial class AudioManager
{
    private const string LocalePlaceholder = "{0}";
    private const string LocaleFolder = LocalePlaceholder + "/";

    public static List<string> GetFallbackLocaleIdentifiers() => MediaLocale.FallbackTags();

    /// <summary>The first resource found with a fallback locale's identifier in place of "{0}".</summary>
    public static T? LoadLocalizedResource<T>(string pathFormat)
        where T : class =>
        LocalizedPaths(pathFormat).Select(BuiltIn.Load<T>).FirstOrDefault(found => found is not null);

    public static AddressableAudioClip LoadLocalizedAddressableVO(string pathFormat)
    {
        // When no address loads, the wrapper is returned with Audio null, which FindAddressableVO
        // takes as its sign to go on.
        var clip = new AddressableAudioClip();
        foreach (var path in LocalizedPaths(pathFormat))
        {
            if (clip.Load(path))
                break;
        }
        return clip;
    }

    public SoundClip? LoadSFXClip(string path, bool isLocalized) => Find(DefaultSFXPath, path, isLocalized);

    public SoundClip? FindSFX(string path) => Find(DefaultSFXPath, path, isLocalized: false);

    public SoundClip? FindVO(string path, bool isLocalized) => Find(DefaultVOPath, path, isLocalized);

    public AddressableAudioClip FindAddressableVO(string path, bool isLocalized)
    {
        var clip = isLocalized ? LoadLocalizedAddressableVO(DefaultVOPath + LocaleFolder + path) : new();
        if (!isLocalized)
            clip.Load(DefaultVOPath + path);
        if (clip.Audio is null)
            clip.Load(path);
        return clip;
    }

    private static SoundClip? FindMusic(string path) => Find(DefaultMusicPath, path, isLocalized: false);

    /// <summary>
    /// With the tags es-419 and es, a localized "hit" is tried as folder/es-419/hit, folder/es/hit,
    /// folder/hit and hit; the first clip found ends the search.
    /// </summary>
    private static SoundClip? Find(string folder, string path, bool isLocalized) =>
        (isLocalized ? LoadLocalizedResource<SoundClip>(folder + LocaleFolder + path) : null)
        ?? BuiltIn.Load<SoundClip>(folder + path)
        ?? BuiltIn.Load<SoundClip>(path);

    private static IEnumerable<string> LocalizedPaths(string pathFormat)
    {
        ArgumentNullException.ThrowIfNull(pathFormat);
        // Empty tags are skipped, as they would leave a path with an empty folder name.
        return GetFallbackLocaleIdentifiers()
            .Where(identifier => !string.IsNullOrEmpty(identifier))
            .Select(identifier => pathFormat.Replace(LocalePlaceholder, identifier));
    }
}
