/*
 * Places the far edge of a hole and, on request, fills the hole with particles. OnAttached offsets
 * m_GapEndPiece by the same width and height that GapPrefab adds to the track, so the two must
 * change together or the picture and the ground no longer match. SpawnGapParticles measures
 * between the edges and so has to come after it. The particles are cleared when the super power
 * goes inactive or the visual is detached.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>The two edges of a hole.</summary>
public class GapVisual : ModuleVisual
{
    internal Transform m_GapEndPiece = null!;
    internal Transform? m_GapStartAnchor;
    internal ParticleEmitter? m_HoverableGapFiller;

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<GapAttributes>(hashAttributes, widthInUnits);

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        var gap = (GapAttributes)moduleAttributes;
        // Assigned rather than added, so that attaching the visual again does not widen the hole
        // further.
        m_GapEndPiece.LocalPosition = new(gap.GapWidth, gap.GapHeight, 0);
        return variation;
    }

    public override void OnDetached()
    {
        base.OnDetached();
        ClearGapParticles();
    }

    public override void OnSuperPowerEvent(FlimpSuperPowerController.eSuperPowerStates superPowerState)
    {
        if (superPowerState == FlimpSuperPowerController.eSuperPowerStates.INACTIVE)
            ClearGapParticles();
    }

    /// <summary>Bridges the hole with a row of particles.</summary>
    public void SpawnGapParticles()
    {
        if (m_HoverableGapFiller is not { } filler || m_GapStartAnchor is null)
            return;
        var (start, end) = (m_GapStartAnchor.Position, m_GapEndPiece.Position);
        // Rounded down: a distance of 5 and a size of 2 give 2 particles, at 0.25 and 0.75 of the
        // way. A hole shorter than one particle gets none.
        var count = Maths.FloorToInt(Vector3.Distance(start, end) / filler.StartSize.Max);
        for (var i = 0; i < count; i++)
        {
            filler.Transform.Position = start.LerpTo(end, (i + 0.5f) / count);
            filler.Emit(1);
        }
    }

    public void ClearGapParticles() => m_HoverableGapFiller?.Clear();
}
