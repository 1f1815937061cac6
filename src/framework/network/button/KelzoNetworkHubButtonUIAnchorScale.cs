/*
 * Moves a button's container so that the button lies inside its corner or edge, then leaves the
 * scaling to the base class. UpdateScale calls SetAnchorPoint first, which needs both transforms;
 * if one is missing it logs an error and moves nothing.
 */
using Kelzo.Debugging;
using Kelzo.UI.Components.Scaling;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>Sets the button into its corner or edge by half its size, then scales it for the screen.</summary>
public class KelzoNetworkHubButtonUIAnchorScale : ScaleByDeviceScreenSize
{
    public enum eScreenPosition
    {
        TOP_LEFT,
        TOP_RIGHT,
        BOTTOM_RIGHT,
        BOTTOM_LEFT,
        RIGHT_EDGE,
        LEFT_EDGE,
        TOP_EDGE,
        BOTTOM_EDGE,
    }

    internal eScreenPosition m_ScreenPosition = eScreenPosition.BOTTOM_LEFT;
    internal Transform? m_KelzoNetworkHubButtonContainer;
    internal Transform? m_KelzoNetworkHubButtonTransform;

    public override void UpdateScale()
    {
        SetAnchorPoint();
        // Without screen size data only the placement is done.
        if (ScreenSizeData.Length > 0)
            base.UpdateScale();
    }

    public void SetAnchorPoint()
    {
        if (m_KelzoNetworkHubButtonTransform is not { } button || m_KelzoNetworkHubButtonContainer is not { } container)
        {
            Dekelzo.LogError(
                "KelzoNetworkHubButton",
                "KelzoNetworkHubButton button and/or the container have not been set. Check the prefab and make "
                    + "sure they're set in the Editor."
            );
            return;
        }

        // Set back to zero before the button's position is read below, so that an offset from an
        // earlier call does not enter the new one.
        container.LocalPosition = Vector3.Zero;
        var (x, y) = (button.LocalScale.X / 2, button.LocalScale.Y / 2);
        // The signs point from the named side inwards. A button of scale 2 by 1 at TOP_RIGHT gets
        // (-1, -1), so the container moves by (-1, -0.5). An edge moves it along one axis only,
        // and BOTTOM_EDGE takes the last case.
        var (sideX, sideY) = m_ScreenPosition switch
        {
            eScreenPosition.TOP_LEFT => (1, -1),
            eScreenPosition.TOP_RIGHT => (-1, -1),
            eScreenPosition.BOTTOM_RIGHT => (-1, 1),
            eScreenPosition.BOTTOM_LEFT => (1, 1),
            eScreenPosition.RIGHT_EDGE => (-1, 0),
            eScreenPosition.LEFT_EDGE => (1, 0),
            eScreenPosition.TOP_EDGE => (0, -1),
            _ => (0, 1),
        };
        container.LocalPosition = new(sideX * x, sideY * y, button.Position.Z);
    }
}
