/*
 * Holds the engine's player, its two targets and the current resource, and offers the playback
 * commands. Play and Prepare configure the player first and go no further without a player or a
 * resource. Pause, Resume and Stop act on the player and then tell the audio target. Event
 * handlers are attached only while the component is enabled.
 */
using Kelzo.Videos.Assets;
using Kelzo.Videos.Output.Audio;
using Kelzo.Videos.Output.Video;

namespace Kelzo.Videos;

/// <summary>Plays video resources: in the user's language, through its two targets, counting each completed viewing.</summary>
public partial class KelzoVideoPlayer : Component
{
    internal VideoPlayer? _player;
    internal AudioTarget? _audioTarget;
    internal VideoTarget? _videoTarget;
    /// <summary>
    /// Leave this false if the target texture must outlive the component.
    /// </summary>
    internal bool m_ReleaseVideoTextureWhenDestroyed;

    private VideoResource? _resource;

    public bool VideoPlaying => _player?.IsPlaying ?? false;
    public bool IsPrepared => _player?.IsPrepared ?? false;
    public bool IsPaused => _player?.IsPaused ?? false;
    public long Frame => _player?.Frame ?? VideoPlayer.NoFrame;

    /// <summary>From 0 to 1 through a clip; always 0 for an address.</summary>
    public float NormalizedTime
    {
        get => GetNormalizedTime();
        set => SetNormalizedTime(value);
    }

    public static double GetDuration(VideoClip? clip) => clip?.Length ?? 0;

    public void Play(VideoResource? resource) => Configure(resource)?.Play();

    public void Prepare(VideoResource? resource) => Configure(resource)?.Prepare();

    public void Pause()
    {
        _player?.Pause();
        _audioTarget?.OnPlaybackPaused();
    }

    public void Resume()
    {
        _player?.Play();
        _audioTarget?.OnPlaybackResumed();
    }

    public void Stop()
    {
        _player?.Stop();
        _audioTarget?.OnPlaybackStopped();
    }

    public void Skip()
    {
        // The audio target hears of the stop before listeners hear of the skip.
        Stop();
        PlaybackSkipped?.Invoke(_resource);
    }

    /// <summary>
    /// At 15 seconds of a 60-second clip this gives 0.25.
    /// </summary>
    public float GetNormalizedTime() =>
        _player?.Clip is { } clip ? (float)Math.Clamp(_player.Time / GetDuration(clip), 0, 1) : 0;

    /// <summary>
    /// The ratio is clamped first, so 1.5 goes to the clip's end. Without a clip the duration is 0,
    /// and so is the time set.
    /// </summary>
    public void SetNormalizedTime(float ratio) => _player?.Time = GetDuration(_player.Clip) * Math.Clamp(ratio, 0, 1);

    protected override void WhenEnabled() => RegisterDelegates();

    protected override void WhenDisabled() => UnregisterDelegates();

    protected override void WhenFocusChanged(bool focused)
    {
        if (focused && IsPaused)
            Resume();
        else if (!focused && VideoPlaying)
            Pause();
    }

    protected override void WhenDestroyed()
    {
        if (m_ReleaseVideoTextureWhenDestroyed)
            _player?.TargetTexture.IfAlive()?.Discard();
    }
}
