namespace Kelzo.Videos.Output.Audio;

/// <summary>Says how a video's sound leaves the player, and hears of what the playback does.</summary>
public abstract class AudioTarget : Component
{
    internal float _volume = 1;

    /// <summary>The player sets its output up again on this.</summary>
    public event Action<AudioTarget>? Modified;

    public float Volume => _volume;

    public abstract VideoSound OutputMode { get; }

    public void NotifyModified() => Modified?.Invoke(this);

    public virtual void OnPlaybackEnded() { }

    public virtual void OnPlaybackPaused() { }

    public virtual void OnPlaybackPositionModified(float ratio) { }

    public virtual void OnPlaybackResumed() { }

    public virtual void OnPlaybackStarted() { }

    public virtual void OnPlaybackStopped() { }
}
