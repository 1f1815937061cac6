/*
 * Turns the speed along a slide into a leap whose steepness comes from the ramp's end angle.
 * OnBegin sets the rise from the present speed, and UpdateAirVelocity pulls with one gravity on
 * the way up and the falling gravity on the way down. The static methods give the ideal course of
 * the same leap, starting at top slide speed.
 */
using static PlatformingConfigs;
using static PlatformingHelperFunctions;

/// <summary>Launched off the end of a slide's ramp.</summary>
public class CharacterSlideAirborneState : CharacterAirborneState
{
    /// <param name="angle">The ramp's end angle, in degrees.</param>
    public static Vector2 GetStartVelocity(float angle) =>
        new(MaxSlideSpeed, SlideJumpModifier * Slope(angle) * MaxSlideSpeed);

    public static float GetApexTime(float velocityY) => CharacterJumpState.GetApexTime(velocityY);

    /// <summary>
    /// The rise and the fall have different gravities, so the fall is timed separately, from rest
    /// at the apex height.
    /// </summary>
    public static float GetEndTime(float velocityY) =>
        GetApexTime(velocityY)
        + GetTimeForDisplacement(0, FallingGravity, -CharacterJumpState.GetApexHeight(velocityY));

    public static Vector2 GetPosition(float velocityX, float velocityY, float time)
    {
        // The speed drops from slide to run speed and then holds. From 1200 to 1000 at -400 takes
        // 0.5 seconds, so at 0.8 seconds 0.3 of them are at run speed. The rise below is capped in
        // the same way, and the remaining time is fall.
        var braking = MathF.Min(time, MathF.Abs((MaxSlideSpeed - MaxRunSpeed) / FlyDeceleration));
        var rising = MathF.Min(time, GetApexTime(velocityY));
        return new(
            GetDisplacement(velocityX, FlyDeceleration, braking) + (time - braking) * MaxRunSpeed,
            GetDisplacement(velocityY, JumpLetGoGravity, rising) + GetDisplacement(0, FallingGravity, time - rising)
        );
    }

    public override void OnBegin()
    {
        base.OnBegin();

        // The context's own track information is already the gap's; the runner itself still stands on the ramp.
        var ramp = m_CharacterContext.TrackPaths[m_CharacterContext.CurrentTrackNumber].GetTrackInfo(Flimp.Position.X);
        var steepness = m_CharacterContext.IsInDashMode ? DashSlideJumpModifier : SlideJumpModifier;
        // A 45 degree ramp has a slope of 1, so a speed of 1000 and a modifier of 0.5 give a rise
        // of 500.
        m_CharacterContext.VelocityY = m_CharacterContext.VelocityX * steepness * Slope(ramp.m_EndAngle);
        // This state allows a jump, which adds its speed to the ramp's rise, so the button has to
        // be on.
        m_CharacterContext.InputButton.SetEnabled(true);
    }

    protected override void UpdateAirVelocity()
    {
        if (m_CharacterContext.VelocityY > 0)
            m_CharacterContext.UpdateAirVelocity(JumpLetGoGravity);
        else
            base.UpdateAirVelocity();
    }

    private static float Slope(float degrees) => MathF.Tan(degrees * Maths.ToRadians);
}
