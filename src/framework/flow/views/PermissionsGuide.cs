/*
 * Places four text areas and an arrow around the bounds of the system's permission popup, then
 * asks for the camera permission. The layout is done on waking, before loading can bring up the
 * popup. Loading requests the permission only while its status is unknown; otherwise it completes
 * at once, and either way completion triggers the close action.
 */
using Kelzo.Cameras;
using Kelzo.Permissions;
using SystemPermissions = Kelzo.Permissions.Permissions;

namespace Kelzo.Flow.Prompts;

/// <summary>Lays explanations around the system's permission dialog, asks for the camera, and closes on the answer.</summary>
public class PermissionsGuide : View
{
    private const string CloseAction = "CLOSE";

    private static readonly Vector3 s_arrowOffset = new(-20, -40, 0);

    public Transform? Arrow;
    public BoxCollider3D TopText = null!;
    public BoxCollider3D LeftText = null!;
    public BoxCollider3D RightText = null!;
    public BoxCollider3D BottomText = null!;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        if (SystemPermissions.GetDeviceStatus(PermissionMediaType.Camera) == PermissionStatusType.Unknown)
            SystemPermissions.RequestPermission(PermissionMediaType.Camera, this, OnPermissionsComplete);
        else
            OnPermissionsComplete();
    }

    /// <summary>
    /// Shares its callback with the camera request, so an answer about the microphone closes the
    /// guide too.
    /// </summary>
    public virtual void RequestMicPermission() =>
        SystemPermissions.RequestPermission(PermissionMediaType.Mic, this, OnPermissionsComplete);

    public virtual void OnPermissionsComplete() => FlowManager.Instance.TriggerAction(CloseAction);

    protected override void WhenWoken()
    {
        base.WhenWoken();
        LayOutTexts();
        AimArrow();
        // With no flow manager to load the view, it loads itself with empty parameters.
        if (FlowManager.IsInstanceNull)
            OnViewLoaded([]);
    }

    private static void Place(BoxCollider3D area, float x, float y, float width, float height)
    {
        area.Transform.Position = area.Transform.Position with { X = x, Y = y };
        // The sizes stay positive even where the popup reaches past the edge of the camera's view
        // and the difference turns negative.
        area.Size = new(Math.Abs(width), Math.Abs(height), 1);
    }

    private void LayOutTexts()
    {
        var popup = SystemPermissions.NativePopupBounds;
        var camera = CameraManager.Instance.GUICamera!;
        var (min, max) = (camera.ViewportToWorld(Vector3.Zero), camera.ViewportToWorld(Vector3.One));
        // Each area fills the gap between a popup edge and the view edge. With the view's top at
        // 10 and the popup's at 4, the top area is centred at 7 and is 6 high. The side areas are
        // as tall as the popup but centred on y 0.
        Place(TopText, 0, (max.Y + popup.Max.Y) / 2, max.X - min.X, max.Y - popup.Max.Y);
        Place(BottomText, 0, (min.Y + popup.Min.Y) / 2, max.X - min.X, popup.Min.Y - min.Y);
        Place(LeftText, (min.X + popup.Min.X) / 2, 0, popup.Min.X - min.X, popup.Size.Y);
        Place(RightText, (max.X + popup.Max.X) / 2, 0, max.X - popup.Max.X, popup.Size.Y);
    }

    private void AimArrow()
    {
        if (Arrow == null)
            return;

        var button = SystemPermissions.NativeOkButtonBounds;
        Arrow.Position = (button.Min + s_arrowOffset) with { Z = Arrow.Position.Z };
        // Needs the position set just above. With the button's lower corner at (100, 50) and its
        // centre at (130, 60), the arrow stands at (80, 10) and points along (50, 50). Zeroing Z
        // keeps it turning within the screen plane.
        Arrow.Up = (button.Center - Arrow.Position) with { Z = 0 };
    }
}
