namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>
/// A voice line: how it is scheduled and where its clip is found. Resources compare by value, the name included, so
/// the scheduler's copy of a line equals the asset that was requested.
/// </summary>
public abstract class VoiceoverResource : Asset
{
    protected const float Epsilon = 1.1754944e-38f;
    protected const int ArbitraryPrime1 = 17;
    protected const int ArbitraryPrime2 = 23;

    [Copied]
    private float _playbackDuration;

    // Kept apart from a set duration, so that a later request in another language measures its own clip.
    private float _clipLength;

    public virtual VoiceoverInterruptPriority Priority { get; set; }

    public virtual SoundClip? AudioClip => GetAudioClip();

    /// <summary>Interrupts the playing line whatever the priorities.</summary>
    public virtual bool IsForced { get; set; }

    /// <summary>Waits for the playing line instead of competing with it.</summary>
    public virtual bool IsQueueable { get; set; }

    /// <summary>The seconds before the line tries to play.</summary>
    public virtual float DelayDuration { get; set; }

    /// <summary>The seconds for which the line stays blocked after it played.</summary>
    public virtual float DisableDuration { get; set; }

    /// <summary>The clip's length, unless set to something other than 0.</summary>
    public virtual float PlaybackDuration
    {
        get => GetPlaybackDuration();
        set => _playbackDuration = value;
    }

    /// <summary>The seconds that later lines wait after this one.</summary>
    public virtual float PostPlaybackDelayDuration { get; set; }

    /// <summary>The tag of a locale to prefer over the current one.</summary>
    public string? LocaleOverride { get; set; }

    public static bool operator ==(VoiceoverResource? a, VoiceoverResource? b) => Equals(a, b);

    public static bool operator !=(VoiceoverResource? a, VoiceoverResource? b) => !Equals(a, b);

    public override bool Equals(object? obj) =>
        obj is VoiceoverResource other
        && Name == other.Name
        && MathF.Abs(DelayDuration - other.DelayDuration) < Epsilon
        && MathF.Abs(DisableDuration - other.DisableDuration) < Epsilon
        && IsQueueable == other.IsQueueable
        && Priority == other.Priority;

    public override int GetHashCode() =>
        Combine(Combine(ArbitraryPrime1, Name), (DelayDuration, DisableDuration, IsQueueable, Priority));

    /// <summary>Forgets what earlier playing left behind.</summary>
    public virtual void Reset() => _clipLength = 0;

    public virtual float GetPlaybackDuration() => _playbackDuration != 0 ? _playbackDuration : MeasureClip();

    public virtual void OnEnded() { }

    public virtual void OnStarted() { }

    public abstract SoundClip? GetAudioClip();

    protected static int Combine<T>(int hash, T value) =>
        unchecked(hash * ArbitraryPrime2 + (value?.GetHashCode() ?? 0));

    protected virtual float MeasureClip() => _clipLength != 0 ? _clipLength : _clipLength = GetAudioClip()?.Length ?? 0;
}
