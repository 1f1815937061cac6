/*
 * Runs a scroll bar's visibility as a cycle of timed states: HIDDEN, SHOW, SHOWN, HIDE and back.
 * IsMoving, which the scroll bar calls in frames with movement, pushes the cycle towards SHOWN;
 * the timer, advanced every frame, carries it on to HIDDEN once those calls stop. The state
 * decides what a timer update or its end means, so Enter sets both together.
 */
using Kelzo.Sprites;
using Kelzo.UI.Components;
using Timer = Kelzo.Utilities.Timer;

/// <summary>Fades a scroll bar in while anything moves, and out shortly after.</summary>
public class ScrollBarFader : Component
{
    internal float m_ShowDuration = 0.2f;
    internal float m_HideDuration = 0.2f;
    internal float m_TotalShownDuration = 0.2f;
    internal bool m_HideOnStart = true;
    internal UIPanel m_UIPanel = null!;
    internal List<eFadeParams> m_Renderers = [];

    /// <summary>The share of the fade-in that a bar takes when it moves again while fading out.</summary>
    internal float m_Ratio = 0;

    private readonly Timer m_Timer = new();
    private eStates m_CurrentState = eStates.HIDDEN;

    public enum eStates
    {
        SHOWN,
        HIDDEN,
        SHOW,
        HIDE,
    }

    /// <summary>A sprite with its alpha when hidden and when shown.</summary>
    public sealed class eFadeParams
    {
        public required KelzoSprite Sprite;
        public float MinValue;
        public float MaxValue;
    }

    public void IsMoving(bool hasUserInteraction)
    {
        switch (m_CurrentState)
        {
            case eStates.HIDE:
                Enter(eStates.SHOW, m_Ratio * m_ShowDuration);
                break;
            case eStates.HIDDEN:
                m_UIPanel.Show();
                Enter(eStates.SHOW, m_ShowDuration);
                break;
            // Without a touch the fade-in runs its course; with one, the default case shows the
            // bar fully at once. That case also restarts the timer of a bar already SHOWN, which
            // holds it up while movement lasts.
            case eStates.SHOW when !hasUserInteraction:
                break;
            default:
                SetFadeRatio(1);
                Enter(eStates.SHOWN, m_TotalShownDuration);
                break;
        }
    }

    protected override void WhenStarted()
    {
        m_Timer.OnUpdate = OnTimerUpdate;
        m_Timer.OnDone = OnTimerDone;
        if (!m_HideOnStart)
            return;
        m_CurrentState = eStates.HIDDEN;
        SetFadeRatio(0);
        m_UIPanel.HideImmediate();
    }

    protected override void EachFrame() => m_Timer.Update();

    private void Enter(eStates state, float duration)
    {
        m_CurrentState = state;
        m_Timer.Start(duration);
    }

    private void OnTimerUpdate()
    {
        if (m_CurrentState == eStates.SHOW)
            SetFadeRatio(m_Timer.Ratio);
        else if (m_CurrentState == eStates.HIDE)
            SetFadeRatio(1 - m_Timer.Ratio);
    }

    private void OnTimerDone()
    {
        switch (m_CurrentState)
        {
            case eStates.SHOW:
                // Ends on the full value, whatever share the last update drew.
                SetFadeRatio(1);
                Enter(eStates.SHOWN, m_ShowDuration);
                break;
            case eStates.SHOWN:
                Enter(eStates.HIDE, m_HideDuration);
                break;
            case eStates.HIDE:
                // No timer is started here, so the bar rests until IsMoving wakes it.
                m_CurrentState = eStates.HIDDEN;
                SetFadeRatio(0);
                m_UIPanel.Hide();
                break;
        }
    }

    private void SetFadeRatio(float ratio)
    {
        // The whole colour is replaced with white, so a tint set elsewhere is lost. With MinValue
        // 0.2 and MaxValue 1, a ratio of 0.5 gives an alpha of 0.6.
        foreach (var fade in m_Renderers)
            fade.Sprite.Color = Color.White with { A = Maths.Lerp(fade.MinValue, fade.MaxValue, ratio) };
    }
}
