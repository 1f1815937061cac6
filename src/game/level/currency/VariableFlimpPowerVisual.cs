using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A straight row of any length and angle, and the base of the arcs. The first anchor gives its direction.</summary>
public class VariableFlimpPowerVisual : FlimpPowerVisual
{
    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits)
    {
        var attributes = (FlimpPowerAttributes)base.GetAttributes(hashAttributes, widthInUnits);
        SetDefaultValues(attributes);
        attributes.SetAttributes(hashAttributes, widthInUnits);
        SetOverrideValues(attributes);
        SetFlimpPowerPositions(attributes);
        AddFlimpPowerOffset(attributes);
        return attributes;
    }

    /// <summary>The positions came with the attributes, and do not depend on the track.</summary>
    public override void PreCalculateAnchors(
        FlimpPowerAttributes attributes,
        Vector2 attachmentPosition,
        int trackNumber,
        List<TrackPath> trackPaths
    ) { }

    /// <summary>Values that the level may replace.</summary>
    protected virtual void SetDefaultValues(FlimpPowerAttributes attributes) { }

    /// <summary>Values that replace the level's.</summary>
    protected virtual void SetOverrideValues(FlimpPowerAttributes attributes) { }

    protected virtual void SetFlimpPowerPositions(FlimpPowerAttributes attributes)
    {
        var step = m_PickupAnchors[0].Right.XY.Rotated(attributes.Angle).Normalized.WithZ() * attributes.Spacing;
        attributes.FlimpPowerPositions =
        [
            .. Enumerable.Range(0, attributes.NumFlimpPower).Select(i => step * (i + 0.5f)),
        ];
    }

    protected virtual void AddFlimpPowerOffset(FlimpPowerAttributes attributes) =>
        Offset(attributes, attributes.FPMargin + Vector2.UnitY * attributes.Height);

    protected static void Offset(FlimpPowerAttributes attributes, Vector2 offset) =>
        attributes.FlimpPowerPositions = Array.ConvertAll(
            attributes.FlimpPowerPositions,
            position => position + offset.WithZ()
        );

    /// <summary>Lays the pickups from the start of a flight of the character.</summary>
    protected static void FollowFlight(
        FlimpPowerAttributes attributes,
        Vector2 launch,
        float apexTime,
        float endTime,
        Func<float, float, float, Vector2> getPosition
    ) =>
        attributes.SetFlimpPowerPositions(
            launch,
            apexTime,
            endTime,
            (velocity, time) => getPosition(velocity.X, velocity.Y, time),
            PlatformingConstants.FLIMP_POWER_PHYSICS_PRECALC_TIME_STEP
        );
}
