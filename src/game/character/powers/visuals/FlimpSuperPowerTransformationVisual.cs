/*
 * Plays a timed flash when a listed phase begins. UpdateState starts the timer, and on each update
 * its callback scales the whole flash by the overall ratio and passes ratio and time to the parts,
 * which turn and fade by their own delay and length. The flash is hidden when the timer ends, on
 * Reset, and on an INACTIVE that does not itself start a flash.
 */
using Kelzo.Sprites;
using static FlimpSuperPowerController;
using Timer = Kelzo.Utilities.Timer;

/// <summary>The flash behind which the runner changes form: parts that grow, spin and fade.</summary>
public class FlimpSuperPowerTransformationVisual : FlimpSuperPowerVisual
{
    internal SceneObject m_FlashAnchor = null!;
    internal List<VisualTransformation> m_VisualTransformation = [];

    /// <summary>The phases that begin with a flash.</summary>
    internal List<eSuperPowerStates> m_DisplayFlash = [];
    internal Vector3 m_DefaultSize = Vector3.One;

    private readonly Timer m_Timer = new() { IsHandlingPauseManager = true };

    public override void UpdateState(eSuperPowerStates state)
    {
        base.UpdateState(state);
        // The base call has just moved the old phase into m_PreviousState, so a repeated phase
        // does not restart the flash. After a Reset both fields hold ACTIVATE, so an ACTIVATE that
        // comes first counts as no change.
        if (state != m_PreviousState && m_DisplayFlash.Contains(state))
            ShowFlash();
        else if (state == eSuperPowerStates.INACTIVE)
            HideFlash();
    }

    public override void Reset()
    {
        HideFlash();
        base.Reset();
    }

    protected override void WhenWoken()
    {
        m_Timer.OnUpdate = () => UpdateAssets(m_Timer.Ratio, m_Timer.TimeSpent);
        m_Timer.OnDone = HideFlash;
        HideFlash();
    }

    protected override void EachFrame() => m_Timer.Update();

    private void ShowFlash()
    {
        UpdateAssets(0, 0);
        m_Timer.Start(GetLongestTime());
    }

    private void HideFlash()
    {
        m_Timer.Stop();
        m_FlashAnchor.SetActive(false);
    }

    /// <summary>
    /// The flash lasts until its last part ends: 0.2 delay with 0.5 length beside 0 with 0.6 gives
    /// 0.7. DefaultIfEmpty yields 0 for an empty list, on which Max would throw.
    /// </summary>
    private float GetLongestTime() =>
        m_VisualTransformation.Select(part => part.m_StartDelay + part.m_Length).DefaultIfEmpty().Max();

    private void UpdateAssets(float ratio, float time)
    {
        m_FlashAnchor.SetActive(true);
        m_FlashAnchor.Transform.LocalScale = m_DefaultSize * ratio;
        foreach (var part in m_VisualTransformation)
            part.UpdateVisual(ratio, time);
    }

    /// <summary>One part of the flash.</summary>
    public sealed class VisualTransformation
    {
        internal SceneObject m_Anchor = null!;
        internal KelzoSprite[] m_Sprites = [];
        internal float m_StartDelay;
        internal float m_Length;

        /// <summary>Degrees over the part's length.</summary>
        internal float m_Rotate;
        internal float m_FadeOutBeginRatio;

        public void UpdateVisual(float ratio, float time)
        {
            if (time < m_StartDelay)
                return;
            // From here the ratio is the part's own: delay 0.2 and length 0.5 give 0.5 at time
            // 0.45. A part of length 0 keeps the overall ratio, which avoids a division by zero.
            if (m_Length > 0)
                ratio = (time - m_StartDelay) / m_Length;

            m_Anchor.Transform.Angle = m_Rotate * ratio;
            foreach (var sprite in m_Sprites)
                sprite.Alpha = 1 - Maths.InverseLerp(m_FadeOutBeginRatio, 1, ratio);
        }
    }
}
