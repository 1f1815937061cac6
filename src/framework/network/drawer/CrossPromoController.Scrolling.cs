/*
 * Drives two timers of the tray, both counted in Clock.Delta. UpdateScroll waits until the visible
 * list has rested for SCROLL_TIMEOUT and then starts RampScrolling, which brings the list up to
 * speed over several frames. UpdateAutoOpen opens the tray after the configured time. At most one
 * ramp is kept, in m_ScrollRamp, and StopScrolling ends it together with the scroller's own
 * motion.
 */
using System.Collections;
using Kelzo.UI.Scrollers.Behaviours;

namespace Kelzo.CrossPromo;

// The icons scroll by themselves while the tray is open, and the tray opens by itself after a while.
public partial class CrossPromoController
{
    public const float SCROLL_TIMEOUT = 3;
    public const float SCROLL_ACCELERATION_TIME = 2;

    /// <summary>
    /// Starts full, so the first scroll begins without the wait; after a scroll or a stop it counts
    /// from 0.
    /// </summary>
    private float m_ScrollTimer = SCROLL_TIMEOUT;
    private float m_AutoOpenTimer;
    private Routine? m_ScrollRamp;
    private bool m_HasScrollControllerReset;
    private bool m_PauseScrolling = true;
    private float m_InitialScrollItemPadding;
    /// <summary>
    /// Set by ShowChangedEntries when entries change while the tray is not visible, in place of a
    /// reset at once.
    /// </summary>
    private bool m_ResetScrollControllerUponVisible;

    public bool PauseScrolling
    {
        get => m_PauseScrolling;
        set
        {
            // Set before StopScrolling, so the flag already holds when the motion ends. Setting
            // false only lifts the pause; the timer then goes on from where it stood.
            m_PauseScrolling = value;
            if (value)
                StopScrolling();
        }
    }

    public void StopScrolling()
    {
        StopScrollRamp();
        m_ScrollItemController.IfAlive()?.StopScroll();
        m_ScrollTimer = 0;
    }

    private void UpdateScroll()
    {
        // While any of these holds, the timer stands still but keeps its count.
        if (
            m_PauseScrolling
            || m_CrossPromoUI is not { IsVisible: true }
            || !m_ScrollItemController.IsScrollable
            || m_ScrollItemController.IsScrolling
        )
            return;

        m_ScrollTimer += Clock.Delta;
        if (m_ScrollTimer <= SCROLL_TIMEOUT)
            return;
        StartScroll();
        m_ScrollTimer = 0;
    }

    private void UpdateAutoOpen()
    {
        // An AutoOpenTime of 0 or less turns automatic opening off. A pause or an open tray only
        // halts the count, which later goes on from the same value.
        if (Configuration is not { AutoOpenTime: > 0 } configuration || m_PauseAutoOpen || m_State == eState.SHOW)
            return;

        m_AutoOpenTimer += Clock.Delta;
        if (m_AutoOpenTimer <= configuration.AutoOpenTime)
            return;
        m_AutoOpenTimer = 0;
        ReportOpen(eTelemetryOpenReason.automatic);
        ChangeState(eState.SHOW, forceChange: false);
    }

    private void StartScroll()
    {
        if (
            !m_ScrollItemController.IsScrollable
            || m_ScrollItemController.CurrentScrollBehaviour is not MomentumScrollBehaviour behaviour
        )
            return;
        // An older ramp would otherwise push the same behaviour with a second velocity.
        StopScrollRamp();
        m_ScrollRamp = StartRoutine(RampScrolling(behaviour, m_ScrollSpeed));
    }

    private void StopScrollRamp()
    {
        m_ScrollRamp?.Stop();
        m_ScrollRamp = null;
    }

    // Speeds up to the target and lets go: the list coasts on by itself.
    private IEnumerator RampScrolling(MomentumScrollBehaviour behaviour, float target)
    {
        var velocity = behaviour.CurrentVelocity;
        // Change per second: from 0 to a target of 10 it is 5, so a frame of 0.1 seconds adds 0.5.
        // Starting from the present velocity avoids a jump.
        var step = (target - velocity) / SCROLL_ACCELERATION_TIME;
        var forward = target >= 0;
        // A pause or a hidden tray ends the ramp early, whereas a missing m_CrossPromoUI does not.
        for (
            var elapsed = 0f;
            elapsed < SCROLL_ACCELERATION_TIME && !m_PauseScrolling && m_CrossPromoUI?.IsVisible != false;
            elapsed += Clock.Delta
        )
        {
            velocity += step * Clock.Delta;
            behaviour.ScrollLoop(velocity, forward);
            yield return null;
        }
        // Clears the finished routine, so that StopScrollRamp has nothing old to stop.
        m_ScrollRamp = null;
    }
}
