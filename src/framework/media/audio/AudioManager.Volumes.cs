/*
 * Keeps the volumes and the switches for music, effects and voice, and writes the resulting levels
 * to the sources. The volume setters only store; MuteMusic, MuteSFX, EnableVO and ResetVolume
 * apply what is stored. AsMusic and AsSFX turn a wanted level into 0 while the matching switch is
 * muted, so the stored volume survives muting.
 */
namespace Kelzo.Audio;

public partial class AudioManager
{
    const float UISFXVolume = 1;

    readonly float _uiMusicVolume = 1;
    float _videoVolume = 1;
    /// <summary>
    /// Means something only while _hasCustomMusicVolume is set; PlayMusic writes both.
    /// </summary>
    float _customMusicVolume;
    bool _hasCustomMusicVolume;
    Action<bool>? _onMusicStatusChanged;
    Action<bool>? _onSFXStatusChanged;

    /// <summary>Tells whether music is now muted. A handler is never held twice.</summary>
    public event Action<bool> OnMusicStatusChanged
    {
        add => Handlers.AddOnce(ref _onMusicStatusChanged, value);
        remove => _onMusicStatusChanged -= value;
    }

    /// <summary>Tells whether effects are now muted. A handler is never held twice.</summary>
    public event Action<bool> OnSFXStatusChanged
    {
        add => Handlers.AddOnce(ref _onSFXStatusChanged, value);
        remove => _onSFXStatusChanged -= value;
    }

    public bool IsMusicMuted { get; internal set; }
    public bool IsSFXMuted { get; internal set; }
    public bool IsVOEnabled { get; internal set; } = true;

    public float MusicVolume
    {
        get;
        set
        {
            // A value outside 0 to 1 is ignored: 1.2 leaves a volume of 0.8 as it was. The video
            // level follows each accepted value.
            if (value is >= 0 and <= 1)
                field = _videoVolume = value;
        }
    } = 1;

    public float SFXVolume
    {
        get;
        // Ignores out-of-range values as MusicVolume does.
        set => field = value is >= 0 and <= 1 ? value : field;
    } = 1;

    public float VOSFXVolume
    {
        get;
        // Clamps instead of ignoring: 1.2 is stored as 1.
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>
    /// The level last asked for by PlayMusic, muted or not.
    /// </summary>
    float CurrentMusicVolume => _hasCustomMusicVolume ? _customMusicVolume : MusicVolume;

    public void MuteMusic(bool mute)
    {
        // Handlers hear only of real changes.
        if (mute == IsMusicMuted)
            return;
        // Must change before AsMusic is called, which reads it.
        IsMusicMuted = mute;
        MusicAudioSource1.Volume = MusicAudioSource2.Volume = UIMusicAudioSource.Volume = AsMusic(CurrentMusicVolume);
        _onMusicStatusChanged?.Invoke(mute);
    }

    public void MuteSFX(bool mute)
    {
        if (mute == IsSFXMuted)
            return;
        IsSFXMuted = mute;
        _voSFXAudioSource.Volume = AsSFX(VOSFXVolume);
        _uiSFXAudioSource.Volume = AsSFX(UISFXVolume);
        SetPoolVolume(AsSFX(SFXVolume));
        // Looping effects each have a volume of their own, so they cannot share the pool's level.
        foreach (var effect in _loopingSFXs.Values)
            ApplySFXSwitch(effect);
        _onSFXStatusChanged?.Invoke(mute);
    }

    public void EnableVO(bool enable)
    {
        if (enable == IsVOEnabled)
            return;
        IsVOEnabled = enable;
        // Stopping the line also raises VOSFXComplete, so code waiting for its end is not left
        // hanging.
        if (!enable && IsVOSFXPlaying())
            StopVOSFX();
        _voSFXAudioSource.Volume = enable ? VOSFXVolume : 0;
    }

    /// <summary>Sets the level of the playing piece only; the stored volumes stay.</summary>
    public void SetMusicVolume(float volume)
    {
        // A level set while muted is dropped, not remembered for later.
        if (!IsMusicMuted)
            PlayingMusicAudioSource.Volume = volume;
    }

    public void SetUIMusicVolume(float volume)
    {
        if (!IsMusicMuted)
            UIMusicAudioSource.Volume = volume;
    }

    public void ResetVolume()
    {
        // Muted channels are skipped, so a reset cannot make them audible.
        if (!IsMusicMuted)
        {
            MusicAudioSource1.Volume = MusicAudioSource2.Volume = MusicVolume;
            UIMusicAudioSource.Volume = _uiMusicVolume;
        }
        if (!IsSFXMuted)
        {
            _voSFXAudioSource.Volume = VOSFXVolume;
            _uiSFXAudioSource.Volume = SFXVolume;
            SetPoolVolume(SFXVolume);
        }
        NarratorAudioSource.Volume = SFXVolume;
        _videoVolume = MusicVolume;
    }

    float AsMusic(float volume) => IsMusicMuted ? 0 : volume;

    float AsSFX(float volume) => IsSFXMuted ? 0 : volume;

    void SetPoolVolume(float volume)
    {
        foreach (var source in _sfxAudioSources)
            source.Volume = volume;
    }
}
