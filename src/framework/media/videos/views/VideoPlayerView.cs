/*
 * Carries one video from loading to closing. OnViewLoaded attaches the caller's callbacks, picks
 * the resource and normally starts it. While enabled, the view keeps the screen awake and listens
 * to the player and the controls. Completion, skipping and errors all end in Close, the first two
 * after a telemetry report, the last after a log entry and a Stop.
 */
using Engine.Platform;
using Kelzo.Cameras;
using Kelzo.Debugging;
using Kelzo.Flow;
using Kelzo.Videos.Assets;
using Kelzo.Videos.UI;
using Kelzo.Videos.Views.Telemetry;

namespace Kelzo.Videos.Views;

/// <summary>The full-screen player: it plays the resource that it is opened with, and closes itself at the end.</summary>
public partial class VideoPlayerView : View
{
    public KelzoVideoPlayer? Player;
    public VideoResource? Resource;
    public VideoPlayerControls? Controls;

    internal Camera? _camera;
    internal bool _playOnViewLoaded = true;

    public static void DisableScreenTimeout(bool disable) => Plugins.Shell.KeepScreenAwake(disable);

    /// <summary>
    /// The given camera comes first and the manager's GUI camera is the fallback, the reverse of
    /// the order in CameraVideoTarget.
    /// </summary>
    public static Camera? GetCamera(Camera? camera) =>
        camera.IfAlive() ?? (CameraManager.IsInstanceNull ? null : CameraManager.Instance.GUICamera);

    public void Play(VideoResource? resource)
    {
        // A null resource leaves the controls and the background as they were, but is still handed
        // to the player.
        if (resource is not null)
        {
            ConfigureControls(Controls, resource);
            SetBackgroundColor(resource.BackgroundColor);
        }
        Player?.Play(resource);
    }

    public void Skip() => Player?.Skip();

    public void Pause() => Player?.Pause();

    public void Resume() => Player?.Resume();

    public void SetBackgroundColor(Color color) => GetCamera(_camera)?.Background = color;

    public virtual void Close()
    {
        // Without a flow manager or a current view there is nothing to close, and the call does
        // nothing.
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is not null)
            CloseView([]);
    }

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        // The callbacks go onto the player before Play, so that even an event raised during that
        // call reaches the caller.
        if (
            Player is not null
            && parameters.GetValueOrDefault(FlowParameterKeys.Callbacks) is VideoPlayerCallbacks callbacks
        )
            callbacks.AddTo(Player);
        // An entry replaces the field even if its value is null or of another type, which leaves
        // Resource null. Only a missing entry keeps the resource that was set beforehand.
        if (parameters.TryGetValue(FlowParameterKeys.Resource, out var resource))
            Resource = resource as VideoResource;
        if (_playOnViewLoaded)
            Play(Resource);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        DisableScreenTimeout(true);
        // Each handler added here, and in RegisterControls, needs its removal in WhenDisabled, or
        // it would run twice once the view is enabled again.
        Player?.PlaybackStarted += OnPlaybackStarted;
        Player?.PlaybackCompleted += OnPlaybackCompleted;
        Player?.PlaybackSkipped += OnPlaybackSkipped;
        Player?.ErrorReceived += OnErrorReceived;
        RegisterControls();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        DisableScreenTimeout(false);
        Player?.PlaybackStarted -= OnPlaybackStarted;
        Player?.PlaybackCompleted -= OnPlaybackCompleted;
        Player?.PlaybackSkipped -= OnPlaybackSkipped;
        Player?.ErrorReceived -= OnErrorReceived;
        UnregisterControls();
    }

    private static void OnPlaybackStarted(VideoResource? resource)
    {
        if (resource is not null)
            VideoPlayerViewTelemetry.OnPlaybackStarted(resource.Name);
    }

    private void OnPlaybackCompleted(VideoResource? resource)
    {
        // Only the report needs a resource; the view closes either way.
        if (resource is not null)
            VideoPlayerViewTelemetry.OnPlaybackCompleted(resource.Name);
        Close();
    }

    private void OnPlaybackSkipped(VideoResource? resource)
    {
        if (resource is not null)
            VideoPlayerViewTelemetry.OnPlaybackSkipped(resource.Name);
        Close();
    }

    private void OnErrorReceived(VideoResource? resource, VideoPlayerErrorType error)
    {
        Dekelzo.LogError(VideoPlayerViewFlow.DebugTag, $"The video \"{resource?.Name}\" cannot be played.");
        Player?.Stop();
        Close();
    }

    public static class FlowParameterKeys
    {
        public const string Callbacks = "CALLBACKS";
        public const string Resource = "RESOURCE";
    }
}
