/*
 * Plays a fall as three timed steps and then puts the runner back on the track. OnBegin launches
 * the hop and starts WAIT, UpdateState runs the timer and the gravity, and OnTimerDone moves on
 * from WAIT to FALL to SPAWN. The base class takes the heart in OnDeath on entry; here that method
 * is empty and the timer takes it when the hop is over. SPAWN ends by calling the inherited
 * respawn, which itself switches to the run state if hearts are left.
 */
using static PlatformingConfigs;
using Timer = Kelzo.Utilities.Timer;

/// <summary>Falling out of the level: a hop of surprise, a drop out of sight, and a new start further on.</summary>
public class CharacterFallingDeathState : CharacterDeathState
{
    private const float DEATH_OFFSET = 100;
    private const float WAIT_TIME = 0.5f;
    private const float FALL_TIME = 0.75f;
    private const float FALL_GRAVITY_FACTOR = 2;

    internal SoundClip? m_FallingSFX;

    private readonly Timer m_Timer = new();
    private eStates m_State;
    private float m_PreviousDefaultOrthographicSize;
    /// <summary>
    /// Decided on entry, so that invulnerability running out during the hop does not cost a heart
    /// after all.
    /// </summary>
    private bool m_LoseHeart;

    private enum eStates
    {
        WAIT,
        FALL,
        SPAWN,
    }

    public override bool IsAirborneState => true;

    public override void OnBegin()
    {
        base.OnBegin();
        var camera = m_CharacterContext.CameraMovement;
        camera.IsZoomingEnabled = false;
        m_PreviousDefaultOrthographicSize = camera.TargetOrthographicSize;
        // Aiming at the size the camera has now stops a zoom halfway; OnEnd puts the saved target
        // back.
        camera.TargetOrthographicSize = camera.OrthographicSize;

        // The launch speed is worked out for FallingGravity alone, which is what WAIT applies.
        // Doubling the gravity during WAIT as well would make the hop peak below DEATH_OFFSET.
        m_CharacterContext.Velocity = new(
            0,
            PlatformingHelperFunctions.GetVelocityForHeight(DEATH_OFFSET, FallingGravity)
        );
        Audio.PlaySFX(m_FallingSFX);
        Enter(eStates.WAIT, WAIT_TIME);
        m_LoseHeart = !m_CharacterContext.IsInvulnerable;
    }

    public override void UpdateState()
    {
        base.UpdateState();

        // A fall that ran out while the zoom holds the runner still would end in plain view, where no popup opens.
        if (!m_CharacterContext.FlimpAbilityController.IsZooming)
            m_Timer.Update();
        if (m_State != eStates.SPAWN)
            m_CharacterContext.VelocityY +=
                FallingGravity * (m_State == eStates.FALL ? FALL_GRAVITY_FACTOR : 1) * GlobalTime.DeltaTime;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_CharacterContext.CameraMovement.IsZoomingEnabled = true;
        m_CharacterContext.CameraMovement.TargetOrthographicSize = m_PreviousDefaultOrthographicSize;
    }

    /// <summary>
    /// Replaces the base's FINAL_DEATH_STATE, since the tumble has been played here already. Null
    /// is enough with hearts left, because the respawn sets RUN_STATE directly.
    /// </summary>
    public override string? GetNextStateId() =>
        CharacterControllerContext.IsOutOfHearts ? eCharacterStateID.STATIC_STATE.Value : null;

    protected override void WhenWoken()
    {
        base.WhenWoken();
        m_Timer.OnDone = OnTimerDone;
    }

    // The heart goes after the hop.
    protected override void OnDeath() { }

    protected virtual void OnFallingDeath()
    {
        m_CharacterContext.Flasher.StartFlash();
        if (CharacterControllerContext.IsOutOfHearts)
            m_CharacterContext.Velocity = Vector2.Zero;
        IsDone = true;
    }

    private void Enter(eStates state, float seconds)
    {
        m_State = state;
        m_Timer.Start(seconds);
    }

    private void OnTimerDone()
    {
        switch (m_State)
        {
            case eStates.WAIT:
                Enter(eStates.FALL, FALL_TIME);
                if (m_LoseHeart)
                    LoseHeart();
                break;
            case eStates.FALL:
                Enter(eStates.SPAWN, WAIT_TIME);
                break;
            case eStates.SPAWN:
                OnFallingDeath();
                // Measured from the front edge of the collider, so a marker the runner already
                // overlaps is not chosen.
                OnCharacterOffScreenDeath(Flimp.Position.X + m_CharacterContext.Collider.Bounds.Extents.X);
                break;
        }
    }
}
