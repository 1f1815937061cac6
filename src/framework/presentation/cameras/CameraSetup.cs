using Kelzo.TouchInput;

namespace Kelzo.Cameras;

/// <summary>Lets touches reach what its camera sees. The first one to start is what creates the touch manager.</summary>
[Needs<Camera>]
public class CameraSetup : Component
{
    public bool AddToTouchManager;

    private Camera _camera = null!;

    protected override void WhenWoken() => _camera = Require<Camera>();

    protected override void WhenStarted()
    {
        if (AddToTouchManager)
            TouchManager.Instance.AddCamera(_camera);
    }

    protected override void WhenDestroyed()
    {
        if (AddToTouchManager && !TouchManager.IsInstanceNull)
            TouchManager.Instance.RemoveCamera(_camera);
    }
}
