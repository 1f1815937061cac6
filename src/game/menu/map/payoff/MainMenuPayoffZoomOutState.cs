/// <summary>The camera draws back until all the new missions are in sight.</summary>
public class MainMenuPayoffZoomOutState : MainMenuPayoffState
{
    public override void OnBegin()
    {
        base.OnBegin();
        EndWithZoom();
        var area = Bounds.Around([.. OpenedMissions.Select(mission => mission.Transform.Position)]);
        // The padding is added once to each axis, so half of it lies on either side.
        var size = area.Size.XY + new Vector2(MainMenuConstants.ZOOMED_OUT_PADDING);
        Navigation.SetMoveTo(area.Center, MainMenuConstants.MOVE_TO_TIME);
        // The zoom is half the visible height. With an aspect of 2, an area of 800 by 300 needs
        // max(300, 400) / 2 = 200.
        Navigation.SetZoomTo(MathF.Max(size.Y, size.X / Navigation.CameraAspect) / 2, MainMenuConstants.ZOOM_TO_TIME);
    }

    public override string? GetNextStateId() => eMainMenuPayoffStateID.HOLD_STATE;
}
