/*
 * Links the view to its on-screen controls. The resource's settings are copied onto the controls
 * before playback, and each frame then moves the slider to the player's position. A drag pauses
 * the video, keeps the latest ratio and seeks once on release; the three fields carry that state
 * from one drag handler to the next.
 */
using Kelzo.Videos.Assets;
using Kelzo.Videos.UI;

namespace Kelzo.Videos.Views;

public partial class VideoPlayerView
{
    private bool _isDraggingSlider;
    private bool _wasPausedOnDragStart;
    private float _playbackRatio;

    /// <summary>
    /// A flag made of several bits passes only if all of them are in the mask: 3 holds 2, but not
    /// 6.
    /// </summary>
    public static bool IsFlagSet(VideoResourceControlFlags mask, VideoResourceControlFlags flag) =>
        (mask & flag) == flag;

    public static void ConfigureControls(VideoPlayerControls? controls, VideoResource? resource)
    {
        if (controls is null || resource is null)
            return;

        var (mask, isSkippable) = (resource.UIControlsMask, resource.IsSkippable);
        controls.AutoHideDelay = resource.UIControlsHideDelay;
        controls.IsPauseButtonEnabled = IsFlagSet(mask, VideoResourceControlFlags.PauseButton);
        // Fullscreen and skip need a skippable video as well as their flag, while pause and the
        // slider go by the flag alone.
        controls.IsFullscreenButtonEnabled = isSkippable && IsFlagSet(mask, VideoResourceControlFlags.FullscreenButton);
        controls.IsSkipButtonEnabled = isSkippable && IsFlagSet(mask, VideoResourceControlFlags.SkipButton);
        controls.IsVideoSliderEnabled = IsFlagSet(mask, VideoResourceControlFlags.Slider);

        controls.SkipButtonIdleSprite = resource.SkipButtonSprite;
        controls.SkipButtonPressedSprite = resource.SkipButtonSpriteOnPress;
        controls.PauseButtonIdleSprite = resource.PauseButtonSprite;
        controls.PauseButtonPressedSprite = resource.PauseButtonSpriteOnPress;
        controls.PlayButtonIdleSprite = resource.PlayButtonSprite;
        controls.PlayButtonPressedSprite = resource.PlayButtonSpriteOnPress;
        controls.SliderHandledSprite = resource.SliderHandleSprite;
        controls.SliderBackgroundSprite = resource.SliderBackgroundSprite;
        controls.SliderFillSprite = resource.SliderFillSprite;

        if (resource.IsUIVisibleOnPlaybackStart)
            controls.Show(resource.UIControlsShowDelay);
    }

    protected override void EachFrame()
    {
        // Without the drag check, each frame would pull the handle back to the player's position.
        if (Player is not null && !_isDraggingSlider)
            Controls?.SetSliderRatio(Player.GetNormalizedTime());
    }

    private void RegisterControls()
    {
        Controls?.SkipAction += Skip;
        Controls?.PauseAction += Pause;
        Controls?.ResumeAction += Resume;
        Controls?.VideoSlider?.DragStarted += OnSliderDragStarted;
        Controls?.VideoSlider?.ValueUpdated += OnSliderValueUpdated;
        Controls?.VideoSlider?.DragEnded += OnSliderDragEnded;
    }

    private void UnregisterControls()
    {
        Controls?.SkipAction -= Skip;
        Controls?.PauseAction -= Pause;
        Controls?.ResumeAction -= Resume;
        Controls?.VideoSlider?.DragStarted -= OnSliderDragStarted;
        Controls?.VideoSlider?.ValueUpdated -= OnSliderValueUpdated;
        Controls?.VideoSlider?.DragEnded -= OnSliderDragEnded;
    }

    private void OnSliderDragStarted()
    {
        _isDraggingSlider = true;
        Controls?.PauseHideDelayTimer();
        if (Player is null)
            return;
        // Starting from the current position means that a drag without any value update seeks to
        // where the video already is.
        _playbackRatio = Player.GetNormalizedTime();
        // This has to be read before Pause is called, because it decides whether the release
        // resumes the video.
        _wasPausedOnDragStart = Player.IsPaused;
        if (!_wasPausedOnDragStart)
            Pause();
    }

    private void OnSliderValueUpdated(float ratio)
    {
        if (_isDraggingSlider)
            _playbackRatio = ratio;
    }

    private void OnSliderDragEnded()
    {
        _isDraggingSlider = false;
        Controls?.ResumeHideDelayTimer();
        // The seek comes before Resume, so that playback goes on from the chosen place: a video
        // playing at 0.2 and dragged to 0.7 resumes at 0.7.
        Player?.SetNormalizedTime(_playbackRatio);
        if (!_wasPausedOnDragStart)
            Resume();
    }
}
