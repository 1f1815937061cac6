namespace Kelzo.ZKWGTModules;

/// <summary>Currency along a double jump at full speed.</summary>
public class FPDoubleJumpVisual : VariableFlimpPowerVisual
{
    private const int DEFAULT_NUM_FLIMP_POWER = 9;

    protected override void SetDefaultValues(FlimpPowerAttributes attributes) =>
        (attributes.NumFlimpPower, attributes.Height) = (DEFAULT_NUM_FLIMP_POWER, 0);

    protected override void SetOverrideValues(FlimpPowerAttributes attributes) =>
        attributes.FlimpPowerLocation = CommonFlimpPowerAttributes.eFlimpPowerLocation.START;

    protected override void SetFlimpPowerPositions(FlimpPowerAttributes attributes)
    {
        var launch = CharacterDoubleJumpState.GetStartVelocity();
        FollowFlight(
            attributes,
            launch,
            CharacterDoubleJumpState.GetApexTime(launch.Y),
            CharacterDoubleJumpState.GetEndTime(launch.Y),
            CharacterDoubleJumpState.GetPosition
        );
    }
}
