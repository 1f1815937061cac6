/*
 * Turns a spring's launch velocity into its look, its collider and the layout of its currency.
 * Attaching tilts the rotation anchor along the velocity and rebuilds the first collider to lean
 * the same way. SetFlimpPowerAnchors works from the attributes passed to it, not from the attached
 * ones.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A spring, aimed along its launch. Its first collider is a polygon too tall to be jumped over.</summary>
public class SpringModuleVisual : CollidableModuleVisual
{
    public const float COLLIDER_WIDTH = 30;

    internal Transform m_RotationAnchor = null!;
    internal ParticleEmitter? m_Sparkles;

    /// <summary>
    /// Null while the copy is pooled.
    /// </summary>
    public SpringAttributes? Attributes => CurrentAttributes as SpringAttributes;

    public Vector2 LocalStartPosition => Transform.PointToLocal(m_RotationAnchor.Position).XY;

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<SpringAttributes>(hashAttributes, widthInUnits);

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        m_RotationAnchor.Up = ((SpringAttributes)moduleAttributes).Velocity.Normalized.WithZ();
        m_Sparkles?.SimulationSpeed = 1;

        var top = PlatformingConfigs.TopJumpHeight;
        // The launch needs an upward part, as its Y is the divisor. For a top of 300 and a
        // direction of (0.6, 0.8) the lean is 225, so the upper corners lie at 225 and 255 above
        // the lower ones at 0 and 30.
        var lean = top * m_RotationAnchor.Up.X / m_RotationAnchor.Up.Y;
        ((PolygonCollider2D)m_Colliders[0]).Points =
        [
            new(0, 0),
            new(lean, top),
            new(lean + COLLIDER_WIDTH, top),
            new(COLLIDER_WIDTH, 0),
        ];
        return variation;
    }

    public override void OnDetached()
    {
        base.OnDetached();
        m_Sparkles?.SimulationSpeed = 0;
    }

    /// <summary>
    /// Hits on any further colliders of the spring do not count.
    /// </summary>
    public override bool IsValidCollision(Collider2D collider) => collider == m_Colliders[0];

    /// <summary>Lays the spring's currency along its flight.</summary>
    public void SetFlimpPowerAnchors(SpringAttributes springAttributes, Vector2 springAttachmentPosition)
    {
        if (springAttributes.FlimpPowerAttributes is not { } currency)
            return;
        // Starts from the rotation anchor, in the visual's own space, so that the currency begins
        // where the launch does.
        currency.AttachmentPosition = springAttachmentPosition + LocalStartPosition + currency.FPMargin;
        // Positions come from the formula in CharacterSpringState, so changing the flight there
        // moves the currency with it.
        currency.SetFlimpPowerPositions(
            springAttributes.Velocity,
            CharacterSpringState.GetApexTime(springAttributes.Velocity.Y),
            springAttributes.TimeToEndPosition,
            (velocity, time) => CharacterSpringState.GetPosition(velocity.X, velocity.Y, time),
            PlatformingConstants.FLIMP_POWER_PHYSICS_PRECALC_TIME_STEP
        );
    }
}
