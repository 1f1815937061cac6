/*
 * Takes the flow past one video. Loading reads the action to trigger afterwards, opening starts
 * the video, and the player's callbacks then trigger that action. The screen clears on load and on
 * close are optional, each with its own colour from the resource.
 */
using Kelzo.Flow;
using Kelzo.Videos.Assets;

namespace Kelzo.Videos.Views;

/// <summary>A screen that stands for one video: it opens the player over itself, and moves on when that is done.</summary>
public class VideoView : View
{
    public VideoResource? Resource;
    public string? FlowActionOnClosed;

    public static void ClearRenderBuffer(Color backgroundColor) => Screen.ClearNextFrame(backgroundColor);

    public void Play(VideoResource? resource) =>
        KelzoVideoPlayer.TriggerVideoView(
            resource,
            new()
            {
                PlaybackCompleted = OnVideoCompleted,
                PlaybackSkipped = OnVideoSkipped,

                // The first viewing cannot be skipped, so a video that fails would otherwise hold the game for ever.
                ErrorReceived = (failed, _) => OnVideoSkipped(failed),
            }
        );

    public void TriggerFlowActionOnClosed()
    {
        // Having no action is allowed here, so it is checked first; VideoPlayerViewFlow would log
        // a warning for it.
        if (!string.IsNullOrEmpty(FlowActionOnClosed))
            VideoPlayerViewFlow.TriggerAction(FlowActionOnClosed);
    }

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        // An entry with a null value clears the action, while a missing entry keeps the one
        // already set.
        if (parameters.TryGetValue(FlowParameterKeys.FlowActionOnClosed, out var action))
            FlowActionOnClosed = action?.ToString();
        if (Resource is { GLClearOnLoad: true })
            ClearRenderBuffer(Resource.ClearOnLoadColor);
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        // With nothing to play no callback would ever come, so the action is triggered here to
        // keep the flow moving.
        if (Resource is null)
            TriggerFlowActionOnClosed();
        else
            Play(Resource);
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        if (Resource is { GLClearOnClose: true })
            ClearRenderBuffer(Resource.ClearOnCloseColor);
    }

    /// <summary>
    /// An override of this or of OnVideoSkipped has to call the base or move the flow on itself.
    /// Failed videos arrive in OnVideoSkipped too.
    /// </summary>
    protected virtual void OnVideoCompleted(VideoResource? resource) => TriggerFlowActionOnClosed();

    protected virtual void OnVideoSkipped(VideoResource? resource) => TriggerFlowActionOnClosed();

    public static class FlowParameterKeys
    {
        public const string FlowActionOnClosed = "FLOW_ACTION_ON_CLOSED";
    }
}
