namespace Kelzo.ZKWGTModules;

/// <summary>Currency along a held jump at full speed.</summary>
public class FPJumpUpVisual : VariableFlimpPowerVisual
{
    private const int DEFAULT_NUM_FLIMP_POWER = 5;

    protected override void SetDefaultValues(FlimpPowerAttributes attributes) =>
        (attributes.NumFlimpPower, attributes.Height) = (DEFAULT_NUM_FLIMP_POWER, 0);

    protected override void SetOverrideValues(FlimpPowerAttributes attributes) =>
        attributes.FlimpPowerLocation = CommonFlimpPowerAttributes.eFlimpPowerLocation.START;

    protected override void SetFlimpPowerPositions(FlimpPowerAttributes attributes)
    {
        var launch = CharacterJumpState.GetStartVelocity();
        FollowFlight(
            attributes,
            launch,
            CharacterJumpState.GetApexTime(launch.Y),
            CharacterJumpState.GetEndTime(launch.Y),
            CharacterJumpState.GetPosition
        );
    }
}
