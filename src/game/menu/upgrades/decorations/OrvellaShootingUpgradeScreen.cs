/*
 * Sends one projectile from the start point to each target in turn, for as long as the component
 * runs. A single timer serves both phases: OnTimerDone ends a flight by hiding the projectile and
 * starting a random wait, and ends a wait by calling Shoot. At least one target is needed, since
 * both the aim and the step to the next index depend on it.
 */
using Kelzo.Utilities;

/// <summary>The decoration of Orvella's board: a shot at each target in turn.</summary>
public class OrvellaShootingUpgradeScreen : Component
{
    internal Transform m_StartPosition = null!;
    internal Transform[] m_EndPosition = [];
    internal Transform m_Projectile = null!;
    internal float m_MinDelay;
    internal float m_MaxDelay = 1;
    internal float m_ProjectileTravelTime = 0.75f;

    private readonly Timer m_Timer = new();
    private eStates m_CurrentState = eStates.WAITING;
    private int m_Index;
    private bool m_IsPaused;

    public enum eStates
    {
        SHOOTING,
        WAITING,
    }

    private Vector3 Start => m_StartPosition.LocalPosition;
    /// <summary>
    /// Takes the start's depth, so the flight stays in one plane: from Z 5 towards (3, 4, 9) it
    /// ends at (3, 4, 5).
    /// </summary>
    private Vector3 Target => m_EndPosition[m_Index].LocalPosition with { Z = Start.Z };

    public void OnPause() => m_IsPaused = true;

    public void OnResume() => m_IsPaused = false;

    protected override void WhenStarted()
    {
        m_Timer.OnUpdate = Fly;
        m_Timer.OnDone = OnTimerDone;
        Shoot();
    }

    protected override void EachFrame()
    {
        // A paused timer is simply not advanced, so a shot halts in mid-air and later flies on
        // from there.
        if (!m_IsPaused)
            m_Timer.Update();
    }

    private void Shoot()
    {
        m_CurrentState = eStates.SHOOTING;
        m_Projectile.Up = Target - Start;
        m_Projectile.LocalPosition = Start;
        m_Projectile.SceneObject.SetActive(true);
        m_Timer.Start(m_ProjectileTravelTime);
    }

    private void Fly()
    {
        // The timer also reports updates during the wait, when there is nothing to move.
        if (m_CurrentState == eStates.SHOOTING)
            m_Projectile.LocalPosition = Vector3.Lerp(Start, Target, m_Timer.Ratio);
    }

    private void OnTimerDone()
    {
        if (m_CurrentState == eStates.WAITING)
        {
            Shoot();
            return;
        }

        m_CurrentState = eStates.WAITING;
        m_Projectile.SceneObject.SetActive(false);
        // Wraps round: with three targets the index runs 0, 1, 2, 0.
        m_Index = (m_Index + 1) % m_EndPosition.Length;
        m_Timer.Start(Dice.Range(m_MinDelay, m_MaxDelay));
    }
}
