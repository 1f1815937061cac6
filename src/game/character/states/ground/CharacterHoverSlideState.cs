/// <summary>Floating down a slide, with the dash or the magnet.</summary>
public class CharacterHoverSlideState : CharacterSlideState
{
    public override bool IsHoverState => true;

    public override void OnBegin()
    {
        base.OnBegin();
        m_CharacterContext.TrailController.StopTrail();
    }

    /// <summary>
    /// Has neither the magnet's bobbing nor the separate clearance over gaps that the hover run
    /// uses.
    /// </summary>
    public float GetFlimpHeight(float currentFlimpHeight) =>
        CharacterHoverRunState.EaseToHeight(
            currentFlimpHeight,
            m_CharacterContext.CurrentTrackInfo.m_TrackHeight + PlatformingConfigs.HoverHeight
        );

    /// <summary>
    /// Empty, so that the trail stopped on entry is not switched on by the ground.
    /// </summary>
    protected override void UpdateTrail(eGroundType groundType) { }
}
