namespace Kelzo.Pausing;

/// <summary>A component that hears of the game's pause and resume while it is enabled.</summary>
public abstract class PausableBehaviour : Component
{
    protected abstract void OnPaused();

    protected abstract void OnResumed();

    protected override void WhenEnabled()
    {
        PauseManager.Paused += OnPaused;
        PauseManager.Resumed += OnResumed;
    }

    protected override void WhenDisabled()
    {
        PauseManager.Paused -= OnPaused;
        PauseManager.Resumed -= OnResumed;
    }
}
