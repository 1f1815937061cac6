/*
 * Attaches a platform like any other module, then sets its two caps and ties its particles to the
 * screen. The particles run from entering the screen until detaching, when their speed drops to 0.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A floating platform, which shows only the caps that its placement uses.</summary>
public class PlatformVisual : ModuleVisual
{
    internal SceneObject? m_LeftCap;
    internal SceneObject? m_RightCap;
    internal ParticleEmitter? m_Particles;

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<PlatformAttributes>(hashAttributes, widthInUnits);

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        var platform = (PlatformAttributes)moduleAttributes;
        // Both caps are set on each attachment, shown or hidden, because a pooled copy still
        // carries the state of its previous placement. A missing cap is skipped.
        m_LeftCap?.Transform.ShowAtDepthIf(platform.UseLeftCap, Transform.Position.Z);
        m_RightCap?.Transform.ShowAtDepthIf(platform.UseRightCap, Transform.Position.Z);
        return variation;
    }

    public override void OnEnterScreen()
    {
        base.OnEnterScreen();
        m_Particles?.SimulationSpeed = 1;
    }

    public override void OnDetached()
    {
        base.OnDetached();
        m_Particles?.SimulationSpeed = 0;
    }
}
