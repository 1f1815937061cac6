/*
 * Passes an interface button's release on as a plain event while enabled, and lets its two
 * pictures be replaced.
 */
using Kelzo.UI;
using Kelzo.UI.Interfaces;

namespace Kelzo.Videos.UI;

/// <summary>A video's button, whose pictures come from the video resource.</summary>
public class VideoPlayerButton : VideoPlayerControl
{
    internal KUIButton? _button;

    public event Action? Released;

    public Sprite? IdleSprite
    {
        set => SetIdleSprite(value);
    }

    public Sprite? PressedSprite
    {
        set => SetPressedSprite(value);
    }

    public void SetIdleSprite(Sprite? sprite)
    {
        // Null is ignored, so a video without its own picture keeps the present one.
        if (sprite is not null)
            _button?.Image?.Sprite = sprite;
    }

    /// <summary>
    /// Writes the whole sprite set back with only Pressed changed; null keeps the old one.
    /// </summary>
    public void SetPressedSprite(Sprite? sprite) =>
        _button?.Sprites = _button.Sprites with { Pressed = sprite ?? _button.Sprites.Pressed };

    protected override void WhenEnabled() => _button?.Released += OnReleased;

    protected override void WhenDisabled() => _button?.Released -= OnReleased;

    private void OnReleased(IKUIButton button) => Released?.Invoke();
}
