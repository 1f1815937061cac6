/*
 * Decides when a video's controls are visible and turns presses into skip, pause and resume
 * events. Show reveals the controls, at once or after a delay, and starts the timer that hides
 * them; EachFrame moves both timers on. Show and Hide go through SetControlsVisible, which records
 * the state that gives a tap its meaning. Nothing here touches the player, so its owner must act
 * on the events.
 */
using Kelzo.Flow;
using Kelzo.Platforms;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.Videos.UI;

/// <summary>Shows and hides a video's controls, and reports the viewer's wishes to the view that owns the player.</summary>
public partial class VideoPlayerControls : Component
{
    internal VideoPlayerButton? _fullscreenButton;
    internal VideoPlayerButton? _skipButton;
    internal VideoPlayerButton? _pauseButton;
    internal VideoPlayerSlider? _videoSlider;

    private readonly Timer _hideDelayTimer = new();
    private readonly Timer _showDelayTimer = new();
    private bool _areControlsVisible;
    private bool _isPaused;

    public event Action? SkipAction;
    public event Action? PauseAction;
    public event Action? ResumeAction;

    public VideoPlayerSlider? VideoSlider => _videoSlider;

    public bool IsFullscreenButtonEnabled { get; set; }
    public bool IsSkipButtonEnabled { get; set; }
    public bool IsPauseButtonEnabled { get; set; }
    public bool IsVideoSliderEnabled { get; set; }

    /// <summary>The seconds for which shown controls stay; 0 for ever.</summary>
    public float AutoHideDelay { get; set; } = 3;

    public float SliderRatio
    {
        set => SetSliderRatio(value);
    }

    /// <summary>
    /// Null without a flow manager, and then the back button is simply not connected.
    /// </summary>
    private static IButton? BackButton => FlowManager.IsInstanceNull ? null : FlowManager.Instance.BackButton;

    public void SetSliderRatio(float ratio) => _videoSlider?.Value = ratio;

    public void Show(float delay)
    {
        // A delay of 2 leaves the controls as they are for two seconds; 0 or less shows them now.
        if (delay <= 0)
        {
            Show();
            return;
        }
        // This is the Show without a parameter, which starts the hide timer, so the hide delay
        // counts from when the controls appear.
        _showDelayTimer.OnDone = Show;
        _showDelayTimer.Start(delay);
    }

    public void Show()
    {
        SetControlsVisible(true);
        if (AutoHideDelay <= 0)
            return;
        _hideDelayTimer.OnDone = Hide;
        _hideDelayTimer.Start(AutoHideDelay);
    }

    public void Hide() => SetControlsVisible(false);

    public void SetFullscreenButtonActive(bool isActive) => _fullscreenButton?.SceneObject.SetActive(isActive);

    public void PauseHideDelayTimer() => _hideDelayTimer.Pause();

    public void ResumeHideDelayTimer() => _hideDelayTimer.Resume();

    public void UpdateHideDelayTimer() => _hideDelayTimer.Update();

    public void UpdateShowDelayTimer() => _showDelayTimer.Update();

    /// <summary>
    /// Asks what may be shown, not what is visible now. The full-screen button is left out, as
    /// SetControlsVisible does not fade it.
    /// </summary>
    public bool ShouldShowControls() => IsSkipButtonEnabled || IsPauseButtonEnabled || IsVideoSliderEnabled;

    public void SkipVideo() => SkipAction?.Invoke();

    protected override void WhenEnabled()
    {
        _fullscreenButton?.Released += OnFullscreenButtonPressed;
        _skipButton?.Released += OnSkipButtonPressed;
        _pauseButton?.Released += OnPauseButtonPressed;
        // The back button shares the skip handler, so it too does nothing unless
        // IsSkipButtonEnabled is true.
        BackButton?.Pressed += OnSkipButtonPressed;
    }

    protected override void WhenDisabled()
    {
        _fullscreenButton?.Released -= OnFullscreenButtonPressed;
        _skipButton?.Released -= OnSkipButtonPressed;
        _pauseButton?.Released -= OnPauseButtonPressed;
        BackButton?.Pressed -= OnSkipButtonPressed;
    }

    protected override void EachFrame()
    {
        // The delays run out only through these updates.
        UpdateHideDelayTimer();
        UpdateShowDelayTimer();
    }

    private void SetControlsVisible(bool isVisible)
    {
        _areControlsVisible = isVisible;
        // A control appears only if it is also enabled; the others fade out even on a show. A
        // changed flag takes effect at the next Show or Hide.
        _skipButton?.SetEnabled(isVisible && IsSkipButtonEnabled);
        _pauseButton?.SetEnabled(isVisible && IsPauseButtonEnabled);
        _videoSlider?.SetEnabled(isVisible && IsVideoSliderEnabled);
    }

    // The first tap only reveals the controls, so that a stray touch does not end the story.
    private void OnFullscreenButtonPressed()
    {
        // With hidden controls and an enabled skip button, the first tap shows them and a second
        // one, while they are visible, may skip. With no control to show, the first tap may
        // already skip.
        if (!_areControlsVisible && ShouldShowControls())
        {
            // A delayed Show still waiting would otherwise fire later and start the hide delay
            // again.
            _showDelayTimer.Stop();
            Show();
        }
        else if (IsFullscreenButtonEnabled)
        {
            SkipVideo();
        }
    }

    private void OnSkipButtonPressed()
    {
        if (IsSkipButtonEnabled)
            SkipVideo();
    }

    private void OnPauseButtonPressed()
    {
        // Flipped first, because sprites and event follow the new state: the first press gives
        // true, the play sprites and PauseAction.
        _isPaused = !_isPaused;
        _pauseButton?.SetIdleSprite(_isPaused ? _playButtonIdleSprite : _pauseButtonIdleSprite);
        _pauseButton?.SetPressedSprite(_isPaused ? _playButtonPressedSprite : _pauseButtonPressedSprite);
        (_isPaused ? PauseAction : ResumeAction)?.Invoke();
    }
}
