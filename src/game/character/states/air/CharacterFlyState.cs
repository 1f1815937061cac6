/*
 * Turns the finger's height into movement while the fly power lasts. OnBeginArguments must run
 * before the first DeltaPosition, as it sets the ceiling and lifts the runner to the lower limit.
 * DeltaPosition then updates the context's velocity and returns the step without moving the runner
 * itself: Steer follows the finger while it is down, and Drift lets the vertical speed fade once
 * it is up.
 */
using static PlatformingConfigs;

/// <summary>The fly power: the runner follows the finger's height, between the ground and a ceiling set at take-off.</summary>
public class CharacterFlyState : CharacterState
{
    private const float HEADROOM = 455;

    private float m_UpperFlyLimit = float.MinValue;

    public override bool CanJump => false;
    public override bool IsAirborneState => true;

    private float CruisingSpeed => m_CharacterContext.SuperPowerStrength * NormalRunSpeed;

    /// <param name="argument">How many seconds the flight will last.</param>
    public override void OnBeginArguments(object argument)
    {
        // The duration must be a boxed float, as any other number type fails the cast. The
        // tutorial skips the search and uses the headroom itself as the height limit.
        m_UpperFlyLimit = FTUX.TutorialFTUX ? HEADROOM : FindCeiling((float)argument);
        m_CharacterContext.TrailController.StopTrail();
        Flimp.Position = Flimp.Position with { Y = MathF.Max(Flimp.Position.Y, m_CharacterContext.GetLowerFlyLimit()) };
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Flimp.Rotation = Quaternion.Identity;
    }

    /// <summary>Updates the velocity and gives this frame's movement.</summary>
    public Vector2 DeltaPosition()
    {
        var dt = GlobalTime.DeltaTime;
        var context = m_CharacterContext;
        // Speeds up to cruising speed without overshooting it; a runner who is already faster is
        // not slowed down.
        if (CruisingSpeed is var cruising && context.VelocityX < cruising)
            context.VelocityX = MathF.Min(context.VelocityX + RunToNormalAcceleration * dt, cruising);

        var lower = context.GetLowerFlyLimit();
        return new(context.VelocityX * dt, context.InputButtonDown ? Steer(lower, dt) : Drift(lower, dt));
    }

    protected override void UpdateTrail(eGroundType groundType) { }

    private float Steer(float lower, float dt)
    {
        // Positive when the target is above the runner. The finger is clamped to the limits, so it
        // can't pull the runner past them.
        var distance =
            Maths.Clamp(m_CharacterContext.InputButton.TouchWorldPosition.Y, lower, m_UpperFlyLimit) - Flimp.Position.Y;
        var speed = m_CharacterContext.VelocityY;
        // Far from the target the speed changes at a fixed rate up to the maximum. Near it, the
        // speed blends towards one that covers part of the gap each frame: with a rate of 10, a
        // frame of 0.02 seconds and a gap of 30, a fifth of the gap is 6, so the aim is 300 per
        // second. The dt check avoids a division by zero in a frame without time.
        if (MathF.Abs(distance) >= FlyMinDistance)
            speed = Maths.Clamp(speed + Maths.Sign(distance) * FlyAcceleration * dt, -FlyMaxVelocityY, FlyMaxVelocityY);
        else if (dt > 0)
            speed = Maths.Lerp(
                speed,
                distance * Maths.Clamp01(FlyDistanceLerpRate * dt) / dt,
                FlyVelocityLerpRate * dt
            );

        m_CharacterContext.VelocityY = speed;
        return speed * dt;
    }

    private float Drift(float lower, float dt)
    {
        m_CharacterContext.VelocityY = Maths.Lerp(m_CharacterContext.VelocityY, 0, FlyVelocityLerpRate * dt);
        var y = Flimp.Position.Y;
        var rise = m_CharacterContext.VelocityY * dt;
        // Under the lower limit, the step is exactly what brings the runner onto it.
        if (y + rise < lower)
            return lower - y;
        // Above the ceiling the step is blended towards the one that ends on it, so the runner
        // eases back instead of snapping.
        return y + rise > m_UpperFlyLimit ? Maths.Lerp(rise, m_UpperFlyLimit - y, FlyDistanceLerpRate * dt) : rise;
    }

    // High enough for every track and every pickup that the flight will pass.
    private float FindCeiling(float duration)
    {
        var builder = m_CharacterContext.Builder;
        var startX = Flimp.Position.X;
        // Takes the faster of the present and the cruising speed, so that the stretch isn't too
        // short for a runner who enters slowly or fast.
        var endX = startX + MathF.Max(m_CharacterContext.VelocityX, CruisingSpeed) * duration;

        var highest = float.MinValue;
        for (var i = 0; i < builder.TrackPaths.Count; i++)
        {
            var track = builder.TrackPaths[i];
            // The ground floor counts even across a gap; other tracks drop out if they have one in
            // the stretch.
            if (track.HasTrackSections && (i == PlatformingConstants.GROUND_FLOOR || !track.IsGapBetween(startX, endX)))
                highest = MathF.Max(highest, track.GetHeightRange(startX, endX).Y);
        }

        var ceiling = highest + HEADROOM;
        foreach (var pickup in builder.FlimpPowerPositions)
        {
            // A pickup only ever raises the ceiling, and gets no headroom: with a highest track of
            // 300 the ceiling is 755, and a pickup at 900 makes it 900.
            if (pickup.X >= startX && pickup.X < endX)
                ceiling = MathF.Max(ceiling, pickup.Y);
        }
        return ceiling;
    }
}
