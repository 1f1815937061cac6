namespace Kelzo.Videos.UI;

public partial class VideoPlayerControls
{
    Sprite? _pauseButtonIdleSprite;
    Sprite? _pauseButtonPressedSprite;
    Sprite? _playButtonIdleSprite;
    Sprite? _playButtonPressedSprite;

    public Sprite? SkipButtonIdleSprite
    {
        set => _skipButton?.SetIdleSprite(value);
    }

    public Sprite? SkipButtonPressedSprite
    {
        set => _skipButton?.SetPressedSprite(value);
    }

    public Sprite? PauseButtonIdleSprite
    {
        set
        {
            _pauseButtonIdleSprite = value;
            _pauseButton?.SetIdleSprite(value);
        }
    }

    public Sprite? PauseButtonPressedSprite
    {
        set
        {
            _pauseButtonPressedSprite = value;
            _pauseButton?.SetPressedSprite(value);
        }
    }

    /// <summary>What the pause button shows while the video is paused.</summary>
    public Sprite? PlayButtonIdleSprite
    {
        set => _playButtonIdleSprite = value;
    }

    public Sprite? PlayButtonPressedSprite
    {
        set => _playButtonPressedSprite = value;
    }

    public Sprite? SliderHandledSprite
    {
        set => _videoSlider?.SetHandleSprite(value);
    }

    public Sprite? SliderBackgroundSprite
    {
        set => _videoSlider?.SetBackgroundSprite(value);
    }

    public Sprite? SliderFillSprite
    {
        set => _videoSlider?.SetFillSprite(value);
    }
}
