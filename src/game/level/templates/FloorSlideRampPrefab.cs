/*
 * Lays currency along the arc that a character flies from the ramp. The attributes come from the
 * base class, FromLipOf finds where the curve ends, and SetFlimpPowerPositions fills in the
 * positions with the functions of CharacterSlideAirborneState, so a change to those moves the
 * currency too.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>The ramp at the foot of a slide, which throws the character over a gap. Its first section is the curve.</summary>
public class FloorSlideRampPrefab : GapPrefab
{
    /// <summary>Lays the currency along the flight from a ramp.</summary>
    public static void SetFlimpPowerPositions(
        CommonFlimpPowerAttributes attributes,
        Vector2 startPosition,
        float rampAngle
    )
    {
        attributes.AttachmentPosition = startPosition + attributes.FPMargin;
        // The angle alone sets the launch velocity, whose vertical part then gives the times of
        // the apex and the end.
        var launch = CharacterSlideAirborneState.GetStartVelocity(rampAngle);
        attributes.SetFlimpPowerPositions(
            launch,
            CharacterSlideAirborneState.GetApexTime(launch.Y),
            CharacterSlideAirborneState.GetEndTime(launch.Y),
            (velocity, time) => CharacterSlideAirborneState.GetPosition(velocity.X, velocity.Y, time),
            PlatformingConstants.FLIMP_POWER_PHYSICS_PRECALC_TIME_STEP
        );
    }

    public override ModuleAttributes InitializeAttributes(Hashtable hashAttributes)
    {
        var attributes = base.InitializeAttributes(hashAttributes);
        attributes.UsesFlimpPower = true;
        return attributes;
    }

    public override CommonFlimpPowerAttributes GetFlimpPowerAttributes(
        Hashtable hashAttributes,
        Vector2 parentAttachmentPosition
    ) => FromLipOf(this, base.GetFlimpPowerAttributes(hashAttributes, parentAttachmentPosition));

    internal static CommonFlimpPowerAttributes FromLipOf(FloorModulePrefab ramp, CommonFlimpPowerAttributes currency)
    {
        var curve = ramp.TrackSections[0];
        // The curve's last point, brought from the world into the visual's space so that it can be
        // added to the attachment position. The ramp needs at least one section.
        var lip = ramp.Visual.Transform.PointToLocal(curve.GetWorldPoints()[^1]).XY;
        SetFlimpPowerPositions(currency, currency.AttachmentPosition + lip, curve.m_EndAngle);
        return currency;
    }
}
