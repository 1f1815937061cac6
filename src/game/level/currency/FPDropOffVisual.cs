/*
 * Lays pickups along the path of CharacterFallingState, starting level at the highest running
 * speed.
 */
namespace Kelzo.ZKWGTModules;

/// <summary>Currency along the fall from a ledge at full speed.</summary>
public class FPDropOffVisual : VariableFlimpPowerVisual
{
    private const int DEFAULT_NUM_FLIMP_POWER = 6;

    protected override void SetDefaultValues(FlimpPowerAttributes attributes) =>
        (attributes.NumFlimpPower, attributes.Height) = (DEFAULT_NUM_FLIMP_POWER, 0);

    protected override void SetOverrideValues(FlimpPowerAttributes attributes) =>
        attributes.FlimpPowerLocation = CommonFlimpPowerAttributes.eFlimpPowerLocation.START;

    /// <summary>
    /// A fall has no rise, so its apex lies at time 0, and float.MaxValue sets no practical end to
    /// the flight.
    /// </summary>
    protected override void SetFlimpPowerPositions(FlimpPowerAttributes attributes) =>
        FollowFlight(
            attributes,
            new(PlatformingConfigs.MaxRunSpeed, 0),
            0,
            float.MaxValue,
            CharacterFallingState.GetPosition
        );
}
