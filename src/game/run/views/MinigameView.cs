using Kelzo.Flow;

/// <summary>A screen that borrows the main camera, and gives it back when it closes.</summary>
public class MinigameView : View
{
    internal CameraMovement? m_CameraMovement;

    protected override void OnViewClosed()
    {
        m_CameraMovement.IfAlive()?.ReturnCamera();
        base.OnViewClosed();
    }
}
