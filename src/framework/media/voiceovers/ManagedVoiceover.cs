/*
 * Plays a duplicate of a voice-over resource on whatever source is assigned to AudioSource. Play,
 * Pause and Resume set the stop time on the mixer's clock, and the latter two raise their own
 * callbacks. The start, end, interrupt and ignore notices, like the advance of the timers, are
 * left to the code that manages the line.
 */
using Kelzo.Audio.Voiceovers.Assets;

namespace Kelzo.Audio.Voiceovers;

/// <summary>One scheduled line: a private copy of its resource, its callbacks and its timers. Equal resources make equal lines.</summary>
public class ManagedVoiceover
{
    private const int ArbitraryPrime1 = 17;
    private const int ArbitraryPrime2 = 23;
    private const double AtClipEnd = -1;

    private readonly VoiceoverResource _resource;

    public ManagedVoiceover(VoiceoverResource resource, string? localeOverride = null)
    {
        // The duplicate lets this line set its own locale override, and lets Destroy remove the
        // object, without touching the caller's resource.
        _resource = resource.Duplicate();
        _resource.Name = resource.Name;
        _resource.LocaleOverride = localeOverride;
    }

    public Action<VoiceoverResource>? OnEnd { get; set; }
    public Action<VoiceoverResource>? OnInterrupt { get; set; }
    public Action<VoiceoverResource>? OnPause { get; set; }
    public Action<VoiceoverResource>? OnResume { get; set; }
    public Action<VoiceoverResource>? OnStart { get; set; }
    public Action<VoiceoverResource>? OnIgnore { get; set; }

    /// <summary>None once the line has been destroyed.</summary>
    public VoiceoverResource? Resource => _resource.IfAlive();

    public SoundSource? AudioSource
    {
        // A destroyed source reads as null, which turns the playback calls into no-ops.
        get => field.IfAlive();
        set;
    }

    /// <summary>How long the line has been pending, in seconds of the audio clock like the other two timers.</summary>
    public float DelayTime { get; set; }
    public float DisableTime { get; set; }
    public float PlaybackTime { get; set; }

    public bool IsForced => Resource?.IsForced ?? false;
    public float DelayDuration => GetDelayDuration();
    public float DisableDuration => GetDisableDuration();
    public float PlaybackDuration => GetPlaybackDuration();
    public float PostPlaybackDelayDuration => GetPostPlaybackDelayDuration();
    public bool IsPlaying => AudioSource?.IsPlaying ?? false;

    public static bool operator ==(ManagedVoiceover? a, ManagedVoiceover? b) => Equals(a, b);

    public static bool operator !=(ManagedVoiceover? a, ManagedVoiceover? b) => !Equals(a, b);

    /// <summary>
    /// The volume is 0 only if an audio manager exists and has voice-overs switched off. It is read
    /// when a line starts, so a later switch does not reach a playing line from here.
    /// </summary>
    public static float GetVolume() => AudioManager.IsInstanceNull || AudioManager.Instance.IsVOEnabled ? 1 : 0;

    public float GetDelayDuration() => Resource?.DelayDuration ?? 0;

    public float GetDisableDuration() => Resource?.DisableDuration ?? 0;

    public float GetPlaybackDuration() => Resource?.PlaybackDuration ?? 0;

    public float GetPostPlaybackDelayDuration() => Resource?.PostPlaybackDelayDuration ?? 0;

    public override bool Equals(object? obj) => obj is ManagedVoiceover other && Resource == other.Resource;

    /// <summary>
    /// Destroying the line changes its hash, to 17 * (0 + 23) = 391, so take it out of any
    /// hash-based collection first.
    /// </summary>
    public override int GetHashCode() => ArbitraryPrime1 * ((Resource?.GetHashCode() ?? 0) + ArbitraryPrime2);

    public void Reset() => DelayTime = DisableTime = PlaybackTime = 0;

    public void Destroy()
    {
        World.Destroy(_resource);
        ClearCallbacks();
    }

    /// <summary>All but the ignore callback.</summary>
    public void ClearCallbacks() => OnStart = OnEnd = OnPause = OnResume = OnInterrupt = null;

    public void OnStarted()
    {
        Call(OnStart);
        // Resource is read again after the callback, so if that destroyed the line, the resource's
        // own hook is skipped.
        Resource?.OnStarted();
    }

    public void OnEnded()
    {
        Call(OnEnd);
        Resource?.OnEnded();
    }

    public void OnInterrupted() => Call(OnInterrupt);

    public void OnIgnored() => Call(OnIgnore);

    public void OnPaused() => Call(OnPause);

    public void OnResumed() => Call(OnResume);

    public void Play()
    {
        // The start goes first because it stops the source and swaps the clip, and the end is then
        // worked out from that source's position.
        SchedulePlaybackStart(Resource);
        SchedulePlaybackEnd(Resource, AtClipEnd);
    }

    public void Stop() => AudioSource?.Stop();

    public void Pause()
    {
        AudioSource?.Pause();
        // Moving the end out of reach keeps the earlier stop time from arriving during the pause.
        // Resume works out a new one.
        SchedulePlaybackEnd(Resource, double.MaxValue);
        OnPaused();
    }

    public void Resume()
    {
        AudioSource?.Resume();
        SchedulePlaybackEnd(Resource, AtClipEnd);
        OnResumed();
    }

    public void SchedulePlaybackStart(VoiceoverResource? resource)
    {
        if (AudioSource is not { } source || resource?.AudioClip is not { } clip)
            return;
        source.Stop();
        source.Clip = clip;
        source.Volume = GetVolume();
        // One sample ahead of the clock, about 0.00002 seconds at 48000 Hz, so that the start time
        // is not already past.
        source.PlayAt(Mixer.Time + 1.0 / Mixer.SampleRate);
    }

    /// <param name="endTime">On the audio clock; 0 or less for the moment at which the clip runs out.</param>
    public void SchedulePlaybackEnd(VoiceoverResource? resource, double endTime)
    {
        if (AudioSource is not { } source || resource is null)
            return;
        var clip = endTime <= 0 ? resource.AudioClip : null;
        // The hold lasts until the method returns, so it covers reading the clock and the position
        // as well as setting the stop.
        using var _ = Mixer.Hold();
        // With the clock at 10, a clip of 96000 samples at 48000 Hz and a position of 0.5, the
        // stop falls at 10 + 2 - 0.5 = 11.5. The cast keeps the fraction of a second in the
        // division.
        source.StopAt(
            clip is null ? endTime : Mixer.Time + (double)clip.SampleCount / clip.SampleRate - source.Position
        );
    }

    private void Call(Action<VoiceoverResource>? callback)
    {
        // The callback receives this line's own copy, not the resource given to the constructor,
        // and nothing is called once that copy is destroyed.
        if (Resource is { } resource)
            callback?.Invoke(resource);
    }
}
