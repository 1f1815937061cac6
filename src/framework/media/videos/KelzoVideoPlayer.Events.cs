/*
 * Turns the signals of the engine's player into this component's own events, each sent with the
 * current resource. RegisterDelegates and UnregisterDelegates attach and detach the handlers as
 * the component is enabled and disabled. On the way, the handlers configure changed targets, size
 * the picture, count viewings and inform the audio target. Where the audio target is informed,
 * that comes before the event is raised.
 */
using Kelzo.Videos.Assets;
using Kelzo.Videos.Output.Audio;
using Kelzo.Videos.Output.Video;

namespace Kelzo.Videos;

public partial class KelzoVideoPlayer
{
    public event Action<VideoResource?, VideoPlayerErrorType>? ErrorReceived;
    public event Action<VideoResource?, long>? FrameReady;
    public event Action<VideoResource?>? FrameDropped;
    public event Action<VideoResource?>? PlaybackCompleted;
    public event Action<VideoResource?>? PlaybackLooped;
    /// <summary>
    /// Raised by Skip; no signal of the engine's player leads to it.
    /// </summary>
    public event Action<VideoResource?>? PlaybackSkipped;
    public event Action<VideoResource?>? PlaybackStarted;
    public event Action<VideoResource?>? PrepareCompleted;
    public event Action<VideoResource?>? SeekCompleted;

    /// <summary>
    /// Tells only whether there was a message: null or empty gives None, and any other text gives
    /// Unknown.
    /// </summary>
    public static VideoPlayerErrorType ErrorMessageToType(string? message) =>
        string.IsNullOrEmpty(message) ? VideoPlayerErrorType.None : VideoPlayerErrorType.Unknown;

    private void RegisterDelegates()
    {
        _audioTarget?.Modified += OnAudioTargetModified;
        _videoTarget?.Modified += OnVideoTargetModified;
        if (_player is null)
            return;
        // Shares the seek handler, so a resynchronization also gives the audio target its position
        // and raises SeekCompleted.
        _player.Resynchronized += OnSeekCompleted;
        _player.Failed += OnError;
        _player.FrameDropped += OnFrameDropped;
        _player.FrameReady += OnFrameReady;
        _player.LoopPointReached += OnLoopPointReached;
        _player.Prepared += OnPrepareCompleted;
        _player.SeekCompleted += OnSeekCompleted;
        _player.Started += OnStarted;
    }

    /// <summary>
    /// Must mirror RegisterDelegates. A handler left attached here would be added again at the next
    /// enabling and then run twice for each signal.
    /// </summary>
    private void UnregisterDelegates()
    {
        _audioTarget?.Modified -= OnAudioTargetModified;
        _videoTarget?.Modified -= OnVideoTargetModified;
        if (_player is null)
            return;
        _player.Resynchronized -= OnSeekCompleted;
        _player.Failed -= OnError;
        _player.FrameDropped -= OnFrameDropped;
        _player.FrameReady -= OnFrameReady;
        _player.LoopPointReached -= OnLoopPointReached;
        _player.Prepared -= OnPrepareCompleted;
        _player.SeekCompleted -= OnSeekCompleted;
        _player.Started -= OnStarted;
    }

    private void OnAudioTargetModified(AudioTarget target) => ConfigureAudioOutput(_player, target, _resource);

    private void OnVideoTargetModified(VideoTarget target) => ConfigureVideoOutput(_player, target);

    private void OnError(string message) => ErrorReceived?.Invoke(_resource, ErrorMessageToType(message));

    private void OnFrameDropped() => FrameDropped?.Invoke(_resource);

    private void OnPrepareCompleted() => PrepareCompleted?.Invoke(_resource);

    private void OnFrameReady(long frame)
    {
        // ConfigurePlayer turned frame reports on to get this first picture. Once it is there,
        // reports go on only if the resource wants them; a frame without a picture leaves them on
        // for another try.
        if (_player?.Picture is { } picture)
        {
            _player.ReportsFrames = _resource?.SendFrameReadyEvents ?? false;
            ResizeVideoTarget(picture);
        }
        FrameReady?.Invoke(_resource, frame);
    }

    private void OnLoopPointReached()
    {
        // Looped passes count too. The count is raised before the events, so their listeners
        // already read the new value.
        _resource?.ViewCount += 1;
        if (_player is { Loops: true })
        {
            PlaybackLooped?.Invoke(_resource);
            return;
        }
        _audioTarget?.OnPlaybackEnded();
        PlaybackCompleted?.Invoke(_resource);
    }

    private void OnSeekCompleted()
    {
        // The position is passed as a ratio from 0 to 1, not in seconds.
        _audioTarget?.OnPlaybackPositionModified(GetNormalizedTime());
        SeekCompleted?.Invoke(_resource);
    }

    private void OnStarted()
    {
        _audioTarget?.OnPlaybackStarted();
        PlaybackStarted?.Invoke(_resource);
    }
}
