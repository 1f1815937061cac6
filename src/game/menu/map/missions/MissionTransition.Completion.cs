/*
 * Plays a win as two strands that run side by side. The house swells, FillHouse raises the colour,
 * SpreadColor widens a circle over the mask and OnColorSpread ends that strand; meanwhile the
 * portal plays its closing clip and ends in OnPortalHidden. Each strand sets its own flag and
 * calls ShowMissionCompleted, which draws the final look when both flags are true. The stages of
 * the house share m_RevealTimer, so each starts after the one before it has ended.
 */
using static MainMenuConstants;

// A mission is won: the portal closes, the house swells and fills with colour, and the colour spreads over its garden.
public partial class MissionTransition
{
    public Action? m_OnHouseRevealComplete;
    public Action<MissionButton>? m_OnCompletedSequenceDone;

    internal Material m_HouseTransitionMaterial = null!;
    internal SoundClip? m_PortalDissapear;
    internal SoundClip? m_HouseFillColor;
    internal SoundClip? m_ColorSpread;
    internal float m_MissionCompletedRevealTime = 2;
    internal float m_HouseRevealTime = 0.8f;

    private Material? m_FillMaterial;
    private Material? m_TransitionMaskMaterial;
    private (float Bottom, float Top) m_HouseBounds;
    /// <summary>
    /// Stands until Init measures a mask.
    /// </summary>
    private float m_RevealRadius = 1000;
    /// <summary>
    /// Both flags start true, so that a mission completed earlier can be shown without any
    /// animation.
    /// </summary>
    private bool m_PortalAnimDone = true;
    private bool m_MaskRevealDone = true;

    public void PlayMissionCompleted()
    {
        IsInTransition = true;
        // Lowered before the portal starts to close, so that a portal that finishes first can't
        // bring on the final look early.
        m_MaskRevealDone = false;
        m_Mission.NavigationManager.AllowTouches = false;

        // A copy, so that moving the fill line leaves the source material as it was. The line
        // starts far below any house.
        m_FillMaterial = new Material(m_HouseTransitionMaterial).Set(
            HOUSE_REVEAL_SHADER_POSITION_PROPERTY,
            float.MinValue
        );
        DressHouse(m_FillMaterial, HOUSE_TRANSITION_DEPTH_OFFSET);
        // Without an anchor there is nothing to scale, so the timer waits just as long and the
        // chain goes on.
        if (ScaleHouse(HOUSE_SCALE_UP_PERCENTAGE, Ease.InOutQuad) is { } swelling)
            swelling.OnComplete(FillHouse);
        else
            m_RevealTimer.Run(HOUSE_SCALE_TIME, FillHouse);

        m_Audio.PlaySFX(m_PortalDissapear);

        // An idle clip that is still to be queued would open the portal again.
        m_PortalDelayTimer.Stop();
        var portal = GetPortal();
        // With no portal there will be no callback, so this strand counts as done from the start.
        m_PortalAnimDone = portal is null;
        portal?.PlayOnce(LOCATION_PORTAL_CLOSE_ANIM_NAME, OnPortalHidden);
    }

    private Tween? ScaleHouse(float factor, Ease ease)
    {
        if (m_HouseAnchor is null)
            return null;

        // The factor applies to the present scale, so swelling by f and later by 1 / f comes back
        // to the start.
        var scale = m_HouseAnchor.LocalScale.X * factor;
        return Tween.Scale(m_HouseAnchor, new(scale, scale, 1), HOUSE_SCALE_TIME).WithEase(ease);
    }

    private void FillHouse()
    {
        // Measured after the swelling, so the fill covers the enlarged house. The check also keeps
        // Min and Max from throwing on an empty array.
        if (HasHouse)
            m_HouseBounds = (
                m_HouseElements.Min(part => part.Bounds.Min.Y),
                m_HouseElements.Max(part => part.Bounds.Max.Y)
            );
        m_RevealTimer.Run(m_HouseRevealTime, SpreadColor, RaiseFill);
        m_Audio.PlaySFX(m_HouseFillColor);
    }

    private void RaiseFill() =>
        m_FillMaterial?.Set(
            HOUSE_REVEAL_SHADER_POSITION_PROPERTY,
            Maths.Lerp(m_HouseBounds.Bottom, m_HouseBounds.Top, m_RevealTimer.Ratio)
        );

    private void SpreadColor()
    {
        // Draws the last step while the timer still holds its ratio; the Run below starts the same
        // timer anew.
        RaiseFill();
        m_Audio.PlaySFX(m_ColorSpread);
        m_OnHouseRevealComplete?.Invoke();
        ScaleHouse(1 / HOUSE_SCALE_UP_PERCENTAGE, Ease.OutBounce);
        m_RevealTimer.Run(m_MissionCompletedRevealTime, OnColorSpread, WidenCircle);
        if (m_MaskMaterial is null)
            return;

        // Copied once and reused. The radius goes back to zero and the centre to this mission on
        // each play.
        m_TransitionMaskMaterial ??= new(m_MaskMaterial) { Shader = Shaders.ColorCircle };
        m_TransitionMaskMaterial
            .Set(MASK_REVEAL_SHADER_RADIUS_PROPERTY, 0f)
            .Set(MASK_REVEAL_SHADER_STARTX_PROPERTY, Transform.Position.X)
            .Set(MASK_REVEAL_SHADER_STARTY_PROPERTY, Transform.Position.Y);
        ShowMask(m_TransitionMaskMaterial);
    }

    private void WidenCircle() =>
        m_TransitionMaskMaterial?.Set(
            MASK_REVEAL_SHADER_RADIUS_PROPERTY,
            Ease.OutExpo.At(m_RevealTimer.Ratio) * m_RevealRadius
        );

    private void OnColorSpread()
    {
        // Set before the call, which tests it. If the portal is still closing, the final look
        // waits for OnPortalHidden, but listeners are told now.
        m_MaskRevealDone = true;
        ShowMissionCompleted();
        m_RevealPathParticle?.Stop();
        m_OnCompletedSequenceDone?.Invoke(m_Mission);
    }

    private void OnPortalHidden(string clip)
    {
        m_PortalAnimDone = true;
        ShowMissionCompleted();
    }
}
