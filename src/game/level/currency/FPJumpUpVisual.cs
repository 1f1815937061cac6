/*
 * Samples the path of CharacterJumpState, so the pickups lie where a real jump goes.
 * SetFlimpPowerPositions takes the launch velocity and passes the apex time, end time and position
 * function to FollowFlight.
 */
namespace Kelzo.ZKWGTModules;

/// <summary>Currency along a held jump at full speed.</summary>
public class FPJumpUpVisual : VariableFlimpPowerVisual
{
    private const int DEFAULT_NUM_FLIMP_POWER = 5;

    /// <summary>
    /// Subclasses change the count here, and the flight through the three methods at the end,
    /// without repeating the placement.
    /// </summary>
    protected virtual int DefaultNumFlimpPower => DEFAULT_NUM_FLIMP_POWER;

    protected override void SetDefaultValues(FlimpPowerAttributes attributes) =>
        (attributes.NumFlimpPower, attributes.Height) = (DefaultNumFlimpPower, 0);

    protected override void SetOverrideValues(FlimpPowerAttributes attributes) =>
        attributes.FlimpPowerLocation = CommonFlimpPowerAttributes.eFlimpPowerLocation.START;

    protected override void SetFlimpPowerPositions(FlimpPowerAttributes attributes)
    {
        // Both times depend only on the upward part of the launch.
        var launch = CharacterJumpState.GetStartVelocity();
        FollowFlight(attributes, launch, GetApexTime(launch.Y), GetEndTime(launch.Y), GetPosition);
    }

    protected virtual float GetApexTime(float velocityY) => CharacterJumpState.GetApexTime(velocityY);

    protected virtual float GetEndTime(float velocityY) => CharacterJumpState.GetEndTime(velocityY);

    protected virtual Vector2 GetPosition(float velocityX, float velocityY, float time) =>
        CharacterJumpState.GetPosition(velocityX, velocityY, time);
}
