/*
 * Fills a level module with currency pickups borrowed from a pool. GetAttributes reads the
 * module's settings, PreCalculateAnchors turns the anchors into positions local to the module and
 * stores them in the attributes, and OnAttached takes one pickup for each stored position.
 * OnDetached gives the pickups back. The positions must be in the attributes before the module is
 * attached, since attaching only reads them.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>Currency in a fixed pattern. Like all currency modules, it borrows its pickups while it is attached.</summary>
public class FlimpPowerVisual : CollidableModuleVisual
{
    /// <summary>From left to right.</summary>
    internal Transform[] m_PickupAnchors = [];
    internal bool m_FollowsTrack;

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits)
    {
        var attributes = ModuleAttributes.Read<FlimpPowerAttributes>(hashAttributes, widthInUnits);
        // A count of 1 gives way to the number of anchors, so five anchors make it 5. Any other
        // count stays as it was read.
        if (attributes.NumFlimpPower == 1)
            attributes.NumFlimpPower = m_PickupAnchors.Length;
        return attributes;
    }

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        AttachFlimpPowerPickups();
        return variation;
    }

    public override void OnDetached()
    {
        base.OnDetached();
        DetachFlimpPowerPickups();
    }

    public override void OnCollision(Collider2D collider) => collider.Get<FlimpPowerPickup>()?.OnCollision();

    public virtual void PreCalculateAnchors(
        FlimpPowerAttributes attributes,
        Vector2 attachmentPosition,
        int trackNumber,
        List<TrackPath> trackPaths
    )
    {
        attributes.FlimpPowerPositions = Array.ConvertAll(
            m_PickupAnchors,
            anchor =>
            {
                var local = Transform.PointToLocal(anchor.Position);
                // The rise is relative to the track at the module's own X: heights of 3 at the
                // anchor and 2 at the module lift the pickup by 1.
                var rise = m_FollowsTrack && attributes.Follow ? HeightAt(local.X) - HeightAt(0) : 0;
                return local + Vector3.UnitY * (attributes.Height + rise);
            }
        );

        float HeightAt(float localX) =>
            trackPaths[trackNumber].GetTrackInfo(attachmentPosition.X + localX).m_TrackHeight;
    }

    protected virtual void AttachFlimpPowerPickups()
    {
        if (CurrentAttributes is not CommonFlimpPowerAttributes { FlimpPowerPool: { } pool } currency)
            return;
        for (var i = 0; i < currency.FlimpPowerPositions.Length; i++)
        {
            // Only the last counted pickup can carry the combo, and only if the pool has that
            // value. With a count of 5 that is index 4; the others ask for 1.
            var isCombo = i == currency.NumFlimpPower - 1 && pool.HasPointValue(currency.Combo);
            var pickup = pool.GetFlimpPower(isCombo ? currency.Combo : 1)!;
            pickup.Transform.SetParent(Transform, keepWorldPose: false);
            pickup.Transform.LocalPosition = currency.FlimpPowerPositions[i];
        }
    }

    protected virtual void DetachFlimpPowerPickups()
    {
        foreach (var pickup in GetAllBelow<FlimpPowerPickup>(includeInactive: true))
            pickup.Return();
    }
}
