/*
 * Runs the passes that have to wait until the modules are placed, with FinishBuild fixing their
 * order. Springs are aimed first, which can move their currency arcs, and the pickups' world
 * positions are then gathered from the moved arcs. Sorting follows, because streaming searches
 * m_LevelLayout by x and a moved arc could be out of order.
 */
using Kelzo.ZKWGTModules;

// What can only be settled once all modules are placed.
public partial class LevelBuilder
{
    private void FinishBuild()
    {
        SetSpringEnds();
        SetFlimpPowerPool();
        SetHintManager();
        m_LevelLayout.Sort(ModuleVisualLayout.SortByAttachmentPosition);
        m_WidestModule =
            m_LevelLayout.Count == 0 ? 0 : m_LevelLayout.Max(layout => layout.ModuleAttributes!.WidthInPixels);
        // Aiming still reads the templates' own visuals, so they are restored only after it, and
        // before FillPools instantiates from them.
        foreach (var template in m_PrefabDictionary.Values)
            template.RestoreDefaultValues();
        // FillPools shifts its second lap by this value, so it has to be set first.
        m_CachedTrackDisplacement = TrackDisplacement;
        FillPools();
    }

    private void SetSpringEnds()
    {
        // An index loop, because AimSpring may write to the list, which would invalidate an
        // enumerator. The search for a pad begins at the spring's own index, so list order decides
        // the match.
        for (var i = 0; i < m_LevelLayout.Count; i++)
        {
            if (m_LevelLayout[i].ModuleAttributes is not SpringAttributes spring)
                continue;
            var pad = m_LevelLayout.FindIndex(i, layout => layout.ModuleAttributes is SpringEndAttributes);
            if (pad >= 0)
                AimSpring(m_LevelLayout[i], spring, m_LevelLayout[pad]);
            if (spring.Velocity == Vector2.Zero)
                throw new FormatException("Spring found with no SpringEnd");
        }
    }

    private void AimSpring(ModuleVisualLayout placed, SpringAttributes spring, ModuleVisualLayout pad)
    {
        var visual = (SpringModuleVisual)m_PrefabDictionary[placed.ModuleName].Visual;
        var landing = pad.AttachmentPosition + ((SpringEndAttributes)pad.ModuleAttributes!).VisualOffset;
        spring.CalculateTrajectory(placed.AttachmentPosition + visual.LocalStartPosition, landing);
        if (spring.FlimpPowerAttributes is not { } currency)
            return;

        visual.SetFlimpPowerAnchors(spring, placed.AttachmentPosition);
        // The arc is a placement of its own, so its stored position has to be brought in line with
        // the anchors just set.
        var arc = m_LevelLayout.FindIndex(layout => layout.ModuleAttributes == currency);
        if (arc >= 0)
            m_LevelLayout[arc] = m_LevelLayout[arc] with { AttachmentPosition = currency.AttachmentPosition };
    }

    private void SetFlimpPowerPool()
    {
        var positions = new List<Vector3>();
        foreach (var layout in m_LevelLayout)
        {
            if (layout.ModuleAttributes is not CommonFlimpPowerAttributes currency)
                continue;
            currency.FlimpPowerPool = m_FlimpPowerPool;
            positions.AddRange(currency.FlimpPowerPositions.Select(local => local + layout.AttachmentPosition.WithZ()));
        }
        positions.Sort(GenericFunctions.SortVector3X);
        FlimpPowerPositions = [.. positions];
    }

    private void SetHintManager()
    {
        foreach (var layout in m_LevelLayout)
        {
            (layout.ModuleAttributes as SuperPowerAttribute)?.HintManager = m_HintManager;
            (layout.ModuleAttributes as HintAttributes)?.HintManager = m_HintManager;
        }
    }
}
