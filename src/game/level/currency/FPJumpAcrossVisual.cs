/*
 * Replaces the timed flight of its base class with a curve given by width and height alone, so
 * launch velocity and flight times play no part. The level's attributes shape the curve, and a
 * margin then shifts the pickups.
 */
namespace Kelzo.ZKWGTModules;

/// <summary>Currency on a parabola of any width and height, as over a gap or an obstacle.</summary>
public class FPJumpAcrossVisual : FPJumpUpVisual
{
    private const int DEFAULT_NUM_FLIMP_POWER = 5;
    private const float DEFAULT_HEIGHT = 2;
    private const float DEFAULT_WIDTH = 3.5f;
    private const float DEFAULT_MARGIN_X = -0.75f;
    private const float DEFAULT_MARGIN_Y = 0.5f;

    protected override void SetDefaultValues(FlimpPowerAttributes attributes)
    {
        attributes.NumFlimpPower = DEFAULT_NUM_FLIMP_POWER;
        attributes.FlimpPowerLocation = CommonFlimpPowerAttributes.eFlimpPowerLocation.APEX_SYMETRICAL;
        attributes.Height = DEFAULT_HEIGHT * PlatformingConstants.STOREY_HEIGHT;
        attributes.Width = DEFAULT_WIDTH * PlatformingConstants.GAP_UNIT_WIDTH;
        attributes.FPMargin = new(
            DEFAULT_MARGIN_X * PlatformingConstants.GAP_UNIT_WIDTH,
            DEFAULT_MARGIN_Y * PlatformingConstants.STOREY_HEIGHT
        );
    }

    /// <summary>Unlike on a real jump, the level chooses where the pickups lie.</summary>
    protected override void SetOverrideValues(FlimpPowerAttributes attributes) { }

    /// <summary>
    /// The horizontal distance takes the place of time here: the apex is at half the width and the
    /// end at the full width.
    /// </summary>
    protected override void SetFlimpPowerPositions(FlimpPowerAttributes attributes) =>
        attributes.SetFlimpPowerPositions(
            new(attributes.Width, attributes.Height),
            attributes.Width / 2,
            attributes.Width,
            GetPosition,
            PlatformingConstants.FLIMP_POWER_PIXEL_PRECALC_TIME_STEP
        );

    protected override void AddFlimpPowerOffset(FlimpPowerAttributes attributes) =>
        Offset(attributes, attributes.FPMargin);

    /// <summary>
    /// Runs from -1 through 0 at the apex to 1. At width 200 and height 100, x 50 gives -0.5 and a
    /// height of 75. The width must not be zero, since it is the divisor.
    /// </summary>
    private static Vector2 GetPosition(Vector2 size, float x)
    {
        var fromApex = 2 * x / size.X - 1;
        return new(x, size.Y * (1 - fromApex * fromApex));
    }
}
