using Engine.Ui;
using Kelzo.Cameras;

namespace Kelzo.UI.CanvasUI;

/// <summary>Makes a canvas fill the view of one of the two standing cameras.</summary>
[Needs<Canvas>]
public class KelzoUICanvasSetup : Component
{
    public enum CameraTypes
    {
        Main,
        GUI,
    }

    internal CameraTypes _cameraToAttachTo;

    protected override void WhenEnabled()
    {
        var (canvas, cameras) = (Require<Canvas>(), CameraManager.Instance);
        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = _cameraToAttachTo == CameraTypes.GUI ? cameras.GUICamera : cameras.MainCamera;
    }
}
