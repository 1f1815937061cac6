/*
 * Hands the pictures for the controls to the buttons and the slider that show them. Skip and
 * slider sprites pass straight through. The pause button needs two sets, one for pausing and one
 * for playing on, and OnPauseButtonPressed switches between them, so both sets are also kept in
 * fields.
 */
namespace Kelzo.Videos.UI;

public partial class VideoPlayerControls
{
    /// <summary>
    /// The button holds one set at a time; without these copies the pause picture could not come
    /// back after a resume.
    /// </summary>
    private Sprite? _pauseButtonIdleSprite;
    private Sprite? _pauseButtonPressedSprite;
    private Sprite? _playButtonIdleSprite;
    private Sprite? _playButtonPressedSprite;

    public Sprite? SkipButtonIdleSprite
    {
        set => SetSkipButtonIdleSprite(value);
    }

    public Sprite? SkipButtonPressedSprite
    {
        set => SetSkipButtonPressedSprite(value);
    }

    public Sprite? PauseButtonIdleSprite
    {
        set => SetPauseButtonIdleSprite(value);
    }

    public Sprite? PauseButtonPressedSprite
    {
        set => SetPauseButtonPressedSprite(value);
    }

    public Sprite? SliderHandledSprite
    {
        set => SetSliderHandleSprite(value);
    }

    public Sprite? SliderBackgroundSprite
    {
        set => SetSliderBackgroundSprite(value);
    }

    public Sprite? SliderFillSprite
    {
        set => SetSliderFillSprite(value);
    }

    /// <summary>What the pause button shows while the video is paused.</summary>
    public Sprite? PlayButtonIdleSprite
    {
        // Only stored, because the button takes it over at the press that pauses.
        set => _playButtonIdleSprite = value;
    }

    public Sprite? PlayButtonPressedSprite
    {
        set => _playButtonPressedSprite = value;
    }

    public void SetSkipButtonIdleSprite(Sprite? sprite) => _skipButton?.SetIdleSprite(sprite);

    public void SetSkipButtonPressedSprite(Sprite? sprite) => _skipButton?.SetPressedSprite(sprite);

    public void SetPauseButtonIdleSprite(Sprite? sprite)
    {
        // Null is stored as well, but the button ignores it and keeps its present picture.
        _pauseButtonIdleSprite = sprite;
        _pauseButton?.SetIdleSprite(sprite);
    }

    public void SetPauseButtonPressedSprite(Sprite? sprite)
    {
        // Needed again when a later press returns the button to its pause look.
        _pauseButtonPressedSprite = sprite;
        _pauseButton?.SetPressedSprite(sprite);
    }

    public void SetSliderHandleSprite(Sprite? sprite) => _videoSlider?.SetHandleSprite(sprite);

    public void SetSliderBackgroundSprite(Sprite? sprite) => _videoSlider?.SetBackgroundSprite(sprite);

    public void SetSliderFillSprite(Sprite? sprite) => _videoSlider?.SetFillSprite(sprite);
}
