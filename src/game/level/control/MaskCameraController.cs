using Kelzo.Cameras;

/// <summary>A camera that sees what the main camera sees, and draws into the mask of the world's colour.</summary>
public class MaskCameraController : Component
{
    internal Camera? m_Camera;
    internal Camera? m_MainCamera;
    internal RenderTexture m_MaskRenderTexture = null!;

    public Camera Camera => m_Camera ??= Require<Camera>();

    public void UpdateCamera()
    {
        var main = m_MainCamera ??= CameraManager.Instance.MainCamera;
        Camera.Aspect = main.Aspect;
        Camera.Size = main.Size;
        Camera.Transform.Position = main.Transform.Position;
    }

    protected override void WhenWoken() => Camera.Target = m_MaskRenderTexture;

    protected override void WhenDestroyed() => m_MaskRenderTexture.IfAlive()?.Discard();
}
