using Kelzo.Pausing;

namespace Kelzo.Animations.Interpolation;

/// <summary>Holds the interpolation on its object while the game is paused.</summary>
public sealed class InterpolationAnimationPauseHandler : PausableBehaviour
{
    private InterpolationAnimation? _animation;
    private bool _isPaused;

    // Added as the interpolation's companion, it may wake before the interpolation is there.
    private InterpolationAnimation? Animation => (_animation ??= Get<InterpolationAnimation>()).IfAlive();

    protected override void OnPaused()
    {
        if (Animation is not { } animation)
            return;
        animation.Pause(true);
        _isPaused = true;
    }

    protected override void OnResumed()
    {
        if (!_isPaused || Animation is not { } animation)
            return;
        animation.Pause(false);
        _isPaused = false;
    }
}
