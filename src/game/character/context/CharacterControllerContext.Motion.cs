/*
 * Moves the runner once per unpaused frame. EachFrame runs the timers, then Step, then the base
 * class, so a step uses the velocity that the previous frame left behind. Step goes through the
 * air or along the track, writes the new position, and only then looks for a deadly fall,
 * collisions and the level's end. DeltaPosition is shared by these steps and must be set before
 * any track test reads it. The states call on the speed rules here to change the velocity.
 */
using Kelzo.Pausing;
using Kelzo.ZKWGTModules;
using static eCharacterStateID;
using static PlatformingConfigs;
using static PlatformingHelperFunctions;

// The frame step, and the speed rules that the states share.
public partial class CharacterControllerContext
{
    public const int NO_TRACK = -1;

    private const float MINIMUM_FLY_NORMALIZED_DIRECTION_Y = -0.3f;
    private const float FALLING_DEATH_DEPTH = 100;

    /// <summary>On the ground: quickly back to the normal speed, slowly on to the top speed, and down to it after a slide.</summary>
    public void MaintainVelocity()
    {
        if (!IsOnGround)
            return;

        var dt = GlobalTime.DeltaTime;
        var (normal, max, toNormal, toMax, braking) = IsInDashMode
            ? (
                DashNormalRunSpeed,
                DashMaxRunSpeed,
                DashRunToNormalAcceleration,
                DashRunToMaxAcceleration,
                DashRunDeceleration
            )
            : (NormalRunSpeed, MaxRunSpeed, RunToNormalAcceleration, RunToMaxAcceleration, RunDeceleration);

        // With UseConstantSpeed a runner above the normal speed drops to it at once, because Min
        // caps the result. Between normal and max the last branch climbs slowly: at 0.5 below max,
        // a gain of 0.8 still ends exactly on max.
        if (VelocityX < normal || UseConstantSpeed)
            VelocityX = MathF.Min(VelocityX + toNormal * dt, normal);
        else if (VelocityX > max)
            VelocityX += braking * dt;
        else
            VelocityX = MathF.Min(VelocityX + toMax * dt, max);
    }

    public void UpdateAirVelocity(float gravity)
    {
        var dt = GlobalTime.DeltaTime;
        // CheckTrackIntersection sets this flag again at each airborne step. While it is set,
        // gravity would undo the braking that EaseHoverLanding has just applied.
        if (!m_IsEasingHoverLanding)
            VelocityY += gravity * dt;

        var (max, braking) = IsInDashMode ? (DashMaxRunSpeed, DashFlyDeceleration) : (MaxRunSpeed, FlyDeceleration);
        if (VelocityX > max)
            VelocityX += braking * dt;
    }

    /// <summary>
    /// Looks at the ground below the x of the coming step, not the present one, so rising ground
    /// lifts the limit in time. Ground at 40 with a HoverHeight of 10 gives 50.
    /// </summary>
    public float GetLowerFlyLimit() =>
        Ground.GetTrackInfo(m_Flimp.Position.X + VelocityX * GlobalTime.DeltaTime).m_TrackHeight + HoverHeight;

    protected override void EachFrame()
    {
        if (PauseManager.Instance.IsPaused)
            return;

        // These timers run before the step and even for a dead runner, but stand still during a
        // pause because of the return above.
        m_InvulnerableTimer.Update();
        m_FlashTransformationTimer.Update();
        if (m_IsInitialized && !IsDead)
            Step();
        base.EachFrame();
    }

    private void Step()
    {
        var from = m_Flimp.Position;
        // Without a track number there is no path to follow, so a negative one takes the air route
        // even if the state is not an airborne one.
        var to = IsAirborne || CurrentTrackNumber < 0 ? StepThroughAir(from.XY) : StepAlongTrack(from.XY);
        // Landing, the fly limit or the track may have changed the height, so the movement is
        // taken again from the final position.
        DeltaPosition = to - from.XY;
        m_Flimp.Position = to.WithZ(from.Z);

        CheckForFallingDeath();
        CheckForCollisions();
        UpdateShadowAndTrails();

        // A level end of zero or less counts as not set, and the flag lets the end be reached only
        // once.
        var levelEnd = m_Builder.LevelEndPositionX;
        if (!m_HasCompletedLevel && levelEnd > 0 && to.X >= levelEnd)
            OnLevelEndReached();
    }

    private Vector2 StepThroughAir(Vector2 from)
    {
        var dt = GlobalTime.DeltaTime;
        Vector2 to;
        if (CurrentState is CharacterFlyState flight)
            to = StepInFlight(from, flight);
        else
        {
            var gravity = CurrentState switch
            {
                CharacterAirborneState airborne => airborne.CurrentGravity,
                CharacterSpringState spring => spring.CurrentGravity,
                _ => 0,
            };
            // Gravity bends the movement within this frame only. VelocityY itself changes later,
            // through UpdateAirVelocity.
            DeltaPosition = GetPosition(m_Velocity, new(0, gravity), dt);
            to = from + DeltaPosition;
        }

        // A deadly fall must pass through the tracks, and flight keeps its own lower limit, so
        // neither may land here.
        if (!IsFallingToDeath && !IsInFlyMode)
            CheckTrackIntersection(from, ref to);
        return to;
    }

    private Vector2 StepInFlight(Vector2 from, CharacterFlyState flight)
    {
        var delta = flight.DeltaPosition();
        var to = from + delta;
        var lowest = GetLowerFlyLimit();
        // Clearing delta.Y as well as the speed makes the runner face level along the limit
        // instead of into the ground.
        if (to.Y < lowest)
            (to.Y, delta.Y, VelocityY) = (lowest, 0, 0);
        DeltaPosition = delta;

        var facing = delta.Normalized;
        // Limits how far the nose dips while the path stays as steep as it was. A delta of (3, -4)
        // normalizes to (0.6, -0.8) and faces along (0.6, -0.3).
        facing.Y = Maths.Clamp(facing.Y, MINIMUM_FLY_NORMALIZED_DIRECTION_Y, 1);
        m_Flimp.Angle = facing.Heading;
        return to;
    }

    private Vector2 StepAlongTrack(Vector2 from)
    {
        // The step is level at first. UpdateCharacterPosition reads this DeltaPosition to work out
        // the slope's share, then sets the height.
        DeltaPosition = new(VelocityX * GlobalTime.DeltaTime, 0);
        var to = from + DeltaPosition;
        UpdateCharacterPosition(ref to);
        return to;
    }

    private void CheckForFallingDeath()
    {
        if (m_HasCompletedLevel || IsFallingToDeath)
            return;

        var position = m_Flimp.Position;
        var depth =
            FALLING_DEATH_DEPTH + (CurrentState is CharacterHoverRunState ? CharacterHoverRunState.DEATH_OFFSET : 0);
        // Footing at 20 with no hover offset makes the fall deadly below -80. A hovering run gets
        // DEATH_OFFSET on top of the 100.
        if (position.Y < GetLowestFooting(position.X) - depth)
        {
            // The name is stored first, so that it is in place when SetCurrentState notifies the
            // observers.
            ObstacleHit = NameFall(position.X);
            SetCurrentState(FALLING_DEATH_STATE);
        }
    }

    private float GetLowestFooting(float x)
    {
        var lowest = float.PositiveInfinity;
        foreach (var track in TrackPaths)
        {
            if (!track.HasTrackSections)
                continue;

            var info = track.GetTrackInfo(x);
            // The ground counts even over a gap, through its death height, so that a gap still has
            // a level to fall below. A platform's gap offers no footing and is left out.
            if (track == Ground)
                lowest = MathF.Min(lowest, info.m_DeathHeight);
            else if (!info.m_IsGap)
                lowest = MathF.Min(lowest, info.m_TrackHeight);
        }
        return lowest;
    }

    private string NameFall(float x)
    {
        foreach (var visual in m_Builder.ActiveVisuals)
        {
            // Both ends are excluded: a spring from 10 to 14 claims a fall at 12 but not one at
            // 14. Springs are asked before the ground, so they win over a ramp or a gap.
            if (
                visual is SpringModuleVisual { Attributes: { } spring }
                && spring.StartPosition.X < x
                && x < spring.EndPosition.X
            )
                return "Spring";
        }
        return Ground.GetTrackInfo(x).m_IsPreviousTrackSlideRamp ? "SlideRamp" : "Gap";
    }

    private void OnLevelEndReached()
    {
        m_HasCompletedLevel = true;
        if (IsInSuperMode)
            m_FlimpSuperPowerController.StopSuperPower();
        // Ends a touch that is still held before the button goes off.
        m_InputButton.CancelTouch();
        m_InputButton.SetEnabled(false);

        // Otherwise the next landing begins the outro.
        if (CurrentTrackNumber == PlatformingConstants.GROUND_FLOOR)
            SetCurrentState(PLATFORMING_OUTRO_STATE);
    }
}
