using Kelzo.Pausing;

namespace Kelzo.Sprites.Animations;

/// <summary>Holds a playing flip-book while the game is paused. One that its owner paused stays paused.</summary>
public class KelzoAnimatedSpritePauseHandler : PausableBehaviour
{
    private KelzoAnimatedSprite? _sprite;
    private bool _isPaused;

    protected override void WhenWoken() => _sprite = Get<KelzoAnimatedSprite>();

    protected override void OnPaused()
    {
        if (_sprite is not { IsPlaying: true })
            return;
        _sprite.Pause();
        _isPaused = true;
    }

    protected override void OnResumed()
    {
        if (_isPaused)
            _sprite?.Resume();
        _isPaused = false;
    }
}
