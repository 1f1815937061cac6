using Engine.Ui;
using Kelzo.Cameras;

namespace Kelzo.UI;

/// <summary>A screen's canvas: its camera, its mode, and whether it can be touched.</summary>
[Needs<Canvas>, Needs<CanvasScaler>, Needs<CanvasGroup>]
public class KUICanvas : Component
{
    internal CanvasMode _renderModeOnEnable = CanvasMode.World;
    internal Camera? _renderCamera;

    public bool IsTouchable
    {
        get => Get<CanvasGroup>()?.BlocksRays ?? true;
        set => SetIsTouchable(value);
    }

    private Canvas Canvas => Require<Canvas>();

    public void SetIsTouchable(bool isTouchable) => Get<CanvasGroup>()?.BlocksRays = isTouchable;

    public void SetDepth(float depth) => Transform.LocalPosition = Transform.LocalPosition with { Z = depth };

    /// <summary>The canvas goes over to the interface camera, or nothing would show it.</summary>
    public void DestroyCamera()
    {
        if (!_renderCamera.IsAlive())
            return;
        _renderCamera.SceneObject.Destroy();
        Canvas.Camera = CameraManager.Instance.GUICamera;
    }

    public void SetRenderModeToCameraSpace() => Canvas.Mode = CanvasMode.Camera;

    protected override void WhenWoken() => Canvas.Camera = _renderCamera.IfAlive() ?? CameraManager.Instance.GUICamera;

    protected override void WhenEnabled()
    {
        Canvas.Mode = _renderModeOnEnable;
        SetDepth(0);
    }
}
