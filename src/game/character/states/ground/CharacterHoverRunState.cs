/*
 * Keeps the running behaviour of its base class but replaces the height and the trail.
 * GetFlimpHeight takes the present height and returns one a step closer to the hovering height, so
 * it has to be asked again each frame with its own last result.
 */
using static PlatformingConfigs;

/// <summary>Floating above the ground and across its gaps, with the dash or the magnet.</summary>
public class CharacterHoverRunState : CharacterRunState
{
    /// <summary>How much deeper than a runner it may sink before that counts as a fall.</summary>
    public const float DEATH_OFFSET = 50;

    private const float HOVER_AMPLITUDE = 50;
    private const float HOVER_PERIOD = 0.7f;

    private float m_OscillationTime;

    public override bool IsHoverState => true;

    /// <summary>
    /// Covers a share of the remaining distance: a frame of 1/60 s with the default 0.13 closes
    /// about 13 percent of it.
    /// </summary>
    public static float EaseToHeight(float current, float target) =>
        Maths.Lerp(current, target, GlobalTime.DeltaTime / HoverSmoothTime);

    public override void OnBegin()
    {
        base.OnBegin();
        m_OscillationTime = 0;
        m_CharacterContext.TrailController.StopTrail();
        if (m_CharacterContext.IsInDashMode)
            m_CharacterContext.VelocityX = DashNormalRunSpeed;
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_OscillationTime += GlobalTime.DeltaTime;
    }

    public float GetFlimpHeight(float currentFlimpHeight)
    {
        var track = m_CharacterContext.CurrentTrackInfo;
        // Only the magnet bobs, 25 units either way, starting downward from zero because OnBegin
        // resets the time.
        var wobble = m_CharacterContext.IsInMagnetMode
            ? -HOVER_AMPLITUDE / 2 * MathF.Sin(MathF.Tau * m_OscillationTime / HOVER_PERIOD)
            : 0;
        var clearance = track is { m_IsGap: true, m_IsHoverable: true } ? HoverHeightGap : HoverHeight;
        return EaseToHeight(currentFlimpHeight, track.m_TrackHeight + wobble + clearance);
    }

    /// <summary>
    /// Left empty so that a change of ground does not bring back the trail stopped in OnBegin.
    /// </summary>
    protected override void UpdateTrail(eGroundType groundType) { }
}
