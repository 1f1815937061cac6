namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>A line whose clips are built-in resources, one folder a locale.</summary>
public class Voiceover : ClipVoiceover
{
    [Copied]
    private SoundClip? _audioClip;

    [Copied]
    private bool _isPreset;
    private SoundClip? _localizedAudioClip;

    public bool IsLocalized { get; set; } = true;

    /// <summary>The tag for which the localized clip was found.</summary>
    [field: NotCopied]
    public string? LocalizationKey { get; private set; }

    // A clip found in "Audio/VO" itself only stands in for the locale's own: once the language changes, a set's
    // members (the very assets of the catalog) would otherwise keep speaking the first language that they spoke.
    public override SoundClip? GetAudioClip()
    {
        if (_audioClip.IsAlive() && (_isPreset || !IsLocalized))
            return _audioClip;

        try
        {
            var tags = MediaLocale.FallbackTags();
            if (LocalizationKey is null || !tags.Contains(LocalizationKey))
                _localizedAudioClip = GetLocalizedAudioClip(AudioClipName, tags, setKey: true);
            if (!string.IsNullOrEmpty(LocaleOverride))
                _localizedAudioClip = GetLocalizedAudioClip(AudioClipName, LocaleOverride, setKey: true) ?? _localizedAudioClip;
            return _localizedAudioClip ?? (_audioClip = _audioClip.IfAlive() ?? BuiltIn.Load<SoundClip>(PathOf(AudioClipName)));
        }
        catch (Exception error)
        {
            Log.Error($"Exception encountered: {error.Message}.\nStack Trace:\n{error.StackTrace}");
            return _localizedAudioClip;
        }
    }

    /// <summary>Gives the line one clip for all locales.</summary>
    public void SetAudioClip(SoundClip? clip)
    {
        _audioClip = clip;
        _isPreset = clip is not null;
        if (clip is not null)
            AudioClipName = clip.Name;
    }

    public SoundClip? GetLocalizedAudioClip(string name) =>
        GetLocalizedAudioClip(name, MediaLocale.FallbackTags(), setKey: false);

    public SoundClip? GetLocalizedAudioClip(string name, string tag, bool setKey) =>
        GetLocalizedAudioClip(name, [tag], setKey);

    public SoundClip? GetLocalizedAudioClip(string name, IEnumerable<string> tags, bool setKey)
    {
        foreach (var tag in IsLocalized ? tags : [])
        {
            if (BuiltIn.Load<SoundClip>(PathOf(name, tag)) is not { } clip)
                continue;
            if (setKey)
                LocalizationKey = tag;
            return clip;
        }
        return null;
    }

    public override void OnEnded() => _audioClip?.ReleaseSamples();

    public override bool Equals(object? obj) => obj is Voiceover other && base.Equals(other) && IsLocalized == other.IsLocalized;

    public override int GetHashCode() => Combine(base.GetHashCode(), IsLocalized);

    protected override void WhenDestroyed() => OnEnded();
}
