/*
 * Loads a clip by address when it is asked for and gives it back when the line ends or is
 * destroyed. GetAudioClip tries the localized addresses and then the plain one, all through
 * TryLoad, which notes the address that worked. Release needs that address, so _audioClip and
 * AudioClipPath are cleared together in Forget.
 */
using Kelzo.Debugging;

namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>A line whose clip is loaded by address for each playing and released afterwards.</summary>
public class AddressableVoiceover : ClipVoiceover
{
    private SoundClip? _audioClip;

    public bool IsLocalized { get; set; } = true;

    /// <summary>The address of the loaded clip.</summary>
    [field: NotCopied]
    public string AudioClipPath { get; private set; } = "";

    /// <summary>The locale that was current when the clip was loaded.</summary>
    [field: NotCopied]
    public string? LocaleID { get; private set; }

    public override SoundClip? GetAudioClip()
    {
        var tag = MediaLocale.CurrentTag;
        if (tag is null)
            Log.Error("Current Locale is null");
        // LocaleID holds the current locale, not the tag under which the clip was found, so a clip
        // from a fallback stays in use until the current locale changes.
        if (tag != LocaleID)
        {
            Forget();
            LocaleID = tag;
        }
        if (_audioClip.IsAlive())
            return _audioClip;

        try
        {
            // The first hit wins. For the name "hello" and the override "es-419" this tries
            // "Audio/VO/es-419/hello", then the fallback tags in their order, then
            // "Audio/VO/hello".
            _audioClip =
                (string.IsNullOrEmpty(LocaleOverride) ? null : GetLocalizedAudioClip(AudioClipName, LocaleOverride))
                ?? GetLocalizedAudioClip(AudioClipName)
                ?? GetUnlocalizedAudioClip();
            // Storing the length lets the scheduler read the duration after the release, where
            // measuring would load the clip again.
            if (_audioClip is not null)
                PlaybackDuration = _audioClip.Length;
        }
        catch (Exception error)
        {
            // A failed load is only logged; the caller gets null, and StartVoiceover then ignores
            // the line.
            Log.Error($"AddressableVoiceover encountered an error loading '{Name}' AudioClip. ErrorMessage: {error.Message}");
        }
        return _audioClip.IfAlive();
    }

    public SoundClip? GetLocalizedAudioClip(string name) => GetLocalizedAudioClip(name, MediaLocale.FallbackTags());

    public SoundClip? GetLocalizedAudioClip(string name, string tag) => GetLocalizedAudioClip(name, [tag]);

    public SoundClip? GetLocalizedAudioClip(string name, IEnumerable<string> tags)
    {
        // A line that is not localized skips the loop, and its null sends GetAudioClip on to the
        // plain address.
        foreach (var tag in IsLocalized ? tags : [])
        {
            if (TryLoad(PathOf(name, tag), out var error) is { } clip)
                return clip;
            Dekelzo.Log($"Voiceover {name} not found for locale {tag}, checking fallbacks. Exception: {error?.Message}");
        }
        return null;
    }

    public void Release()
    {
        // An empty path means that nothing is held. As Forget empties it, a destroy after a normal
        // end does not release the address twice.
        if (AudioClipPath.Length > 0)
            AddressedClips.Release(AudioClipPath);
        Forget();
    }

    public override void OnEnded() => Release();

    public override bool Equals(object? obj) =>
        obj is AddressableVoiceover other && base.Equals(other) && IsLocalized == other.IsLocalized && LocaleID == other.LocaleID;

    // Without the locale, which changes while the line is a key of the scheduler's cache.
    public override int GetHashCode() => Combine(base.GetHashCode(), IsLocalized);

    protected override void WhenDestroyed() => Release();

    private SoundClip? GetUnlocalizedAudioClip()
    {
        var clip = TryLoad(PathOf(AudioClipName), out var error);
        if (clip is null)
            Dekelzo.Log($"Voiceover {AudioClipName} not found. Exception: {error?.Message}");
        return clip;
    }

    private SoundClip? TryLoad(string address, out Exception? error)
    {
        var clip = AddressedClips.TryLoad(address, out error);
        // Noted only on success, so a failed attempt leaves no address to release.
        if (clip is not null)
            AudioClipPath = address;
        return clip;
    }

    private void Forget()
    {
        _audioClip = null;
        AudioClipPath = "";
    }
}
