/*
 * Takes a heart on impact, holds the runner for a moment and then returns it to what it was doing.
 * The base's OnBegin runs OnDeath first, which takes the heart and marks the state as done. If the
 * run is over it stays done and the final death follows; otherwise OnBegin clears the mark and
 * m_HoldTimer decides when the state ends.
 */
using static eCharacterStateID;
using Timer = Kelzo.Utilities.Timer;

/// <summary>Bumping into an obstacle: the runner stops, gathers itself, and goes on slower and blinking.</summary>
public class CharacterHitLethalObstacleState : CharacterDeathState
{
    private const float HOLD_TIME = 0.3f;
    private const float REBOUND_VELOCITY_FACTOR = -0.5f;
    private static readonly Vector2 CAMERA_SHAKE_AMOUNT = new(30, 0);

    internal SoundClip? m_OnHitObstacleSFX;

    private readonly Timer m_HoldTimer = new();
    private Vector2 m_Velocity;

    public override bool IsGroundState => true;

    protected virtual float HoldTime => HOLD_TIME;
    protected virtual float DecelerationSpeed => PlatformingConfigs.RunHitDeceleration;

    public override void OnBegin()
    {
        base.OnBegin();
        // Must be read before the velocity is zeroed for the hold below, or the speed to recover
        // would be lost.
        m_Velocity = GetRecoveredVelocity();
        Audio.PlaySFX(m_OnHitObstacleSFX);
        if (IsRunOver)
        {
            FlashCharacter();
            return;
        }

        IsDone = false;
        m_CharacterContext.Velocity = Vector2.Zero;
        m_HoldTimer.OnUpdate = () => m_CharacterContext.Velocity = m_Velocity * m_HoldTimer.Ratio;
        m_HoldTimer.OnDone = OnHoldEnded;
        m_HoldTimer.Start(HoldTime);
        m_CharacterContext.CameraMovement.Shake(CAMERA_SHAKE_AMOUNT, HoldTime);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_HoldTimer.Update();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        m_CharacterContext.CameraMovement.StopShake();
        // Another state can cut the hold short. The runner still gets its recovered speed and its
        // blinking then, rather than a part of the speed.
        if (m_HoldTimer.IsStarted)
        {
            OnHoldEnded();
            m_HoldTimer.Stop();
        }

        // The footsteps went on through the hit, in the hope of more running.
        if (!IsFollowedBy(RUN_STATE))
            (m_CharacterContext.GetState(RUN_STATE) as CharacterRunState)?.StopRunningLoop();
    }

    public override string? GetNextStateId() => base.GetNextStateId() ?? GetResumedStateId();

    /// <summary>
    /// A hover that ran out during the hit must not be resumed, so its grounded counterpart takes
    /// over.
    /// </summary>
    protected virtual string? GetResumedStateId()
    {
        if (!m_CharacterContext.IsInHoverMode && Follows(HOVER_RUN_STATE))
            return RUN_STATE;
        if (!m_CharacterContext.IsInHoverMode && Follows(HOVER_SLIDE_STATE))
            return SLIDE_STATE;
        return m_CharacterContext.PreviousStateId;
    }

    /// <summary>
    /// With the default of -150, a speed of 422 becomes 272, while 300 stops at the minimum of 200.
    /// A rise of 400 turns into a drop of 200, and a drop stays as it is.
    /// </summary>
    private Vector2 GetRecoveredVelocity()
    {
        var rise = m_CharacterContext.IsInFlyMode ? 0 : m_CharacterContext.VelocityY;
        return new(
            MathF.Max(m_CharacterContext.VelocityX + DecelerationSpeed, PlatformingConfigs.MinRunSpeed),
            rise > 0 ? rise * REBOUND_VELOCITY_FACTOR : rise
        );
    }

    private void OnHoldEnded()
    {
        m_CharacterContext.Velocity = m_Velocity;
        FlashCharacter();
        IsDone = true;
    }
}
