/*
 * Keeps one optional handler for each event of the video player until AddTo subscribes them to a
 * real player in one pass.
 */
using Kelzo.Videos.Assets;

namespace Kelzo.Videos;

/// <summary>Carries a caller's handlers to a player that does not exist yet.</summary>
public class VideoPlayerCallbacks
{
    public Action<VideoResource?, VideoPlayerErrorType>? ErrorReceived { get; set; }
    public Action<VideoResource?, long>? FrameReady { get; set; }
    public Action<VideoResource?>? FrameDropped { get; set; }
    public Action<VideoResource?>? PlaybackCompleted { get; set; }
    public Action<VideoResource?>? PlaybackLooped { get; set; }
    public Action<VideoResource?>? PlaybackSkipped { get; set; }
    public Action<VideoResource?>? PlaybackStarted { get; set; }
    public Action<VideoResource?>? PrepareCompleted { get; set; }
    public Action<VideoResource?>? SeekCompleted { get; set; }

    /// <summary>
    /// A handler that was not set is null, and adding null to an event changes nothing. The
    /// properties are read now, so later changes to them do not reach the player. Calling this
    /// twice for one player makes each handler run twice.
    /// </summary>
    internal void AddTo(KelzoVideoPlayer player)
    {
        player.ErrorReceived += ErrorReceived;
        player.FrameReady += FrameReady;
        player.FrameDropped += FrameDropped;
        player.PlaybackCompleted += PlaybackCompleted;
        player.PlaybackLooped += PlaybackLooped;
        player.PlaybackSkipped += PlaybackSkipped;
        player.PlaybackStarted += PlaybackStarted;
        player.PrepareCompleted += PrepareCompleted;
        player.SeekCompleted += SeekCompleted;
    }
}
