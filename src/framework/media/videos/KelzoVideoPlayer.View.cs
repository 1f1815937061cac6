using Kelzo.Videos.Assets;
using Kelzo.Videos.Views;

namespace Kelzo.Videos;

public partial class KelzoVideoPlayer
{
    /// <summary>Opens the full-screen player over the current view.</summary>
    public static void TriggerVideoView(VideoResource? resource, VideoPlayerCallbacks? callbacks) =>
        VideoPlayerViewFlow.TriggerAction(
            VideoPlayerViewFlow.PlayVideoAction,
            new()
            {
                [VideoPlayerView.FlowParameterKeys.Callbacks] = callbacks,
                [VideoPlayerView.FlowParameterKeys.Resource] = resource,
            }
        );
}
