/*
 * Turns parsed lists of modules into placements with a world position, an up direction and a
 * track. The ground goes first, since it lengthens the ground track and yields the unit list by
 * which platforms, objects and respawn points find their x. Platforms then add sections to their
 * own tracks, so that objects can stand on them. Placements end in Place and AddLayout, which
 * append to m_LevelLayout without sorting and see to it that a pool exists for the name.
 */
using System.Collections;
using Kelzo.ZKWGTModules;

// Putting each module on its track. "Units" lists the x at which each grid unit begins.
public partial class LevelBuilder
{
    private void BuildPiece(
        List<ModuleVisualLayout> ground,
        Dictionary<int, List<ModuleVisualLayout>> platforms,
        List<ModuleVisualLayout> objects,
        List<ModuleVisualLayout> respawnPoints
    )
    {
        var units = BuildGroundFloor(ground);
        BuildFloatingPlatforms(units, platforms);
        BuildObjects(units, objects);
        BuildObjects(units, respawnPoints);
    }

    private List<float> BuildGroundFloor(List<ModuleVisualLayout> groundFloorLayout)
    {
        if (TrackPaths.Count == 0)
            TrackPaths.Add(new());

        // The first entry is where this piece starts and the last is where it ends, so the list is
        // never empty. A module that is skipped below takes up no units, and what follows it moves
        // up.
        List<float> units = [Ground.TrackLength];
        foreach (var layout in groundFloorLayout)
        {
            if (
                GetPrefab(layout.ModuleName, layout.StartingUnit, layout.TrackNumber)
                is not FloorModulePrefab { TrackSections.Length: > 0 } floor
            )
                continue;
            var start = units[^1];
            var width = PlaceFloor(floor, layout.HashAttributes ?? [], start).WidthInUnits;
            // Spreads the units evenly over the length just added, counting back so that the last
            // entry is exactly the new end. With start 10, a track length of 16 and width 3, it
            // adds 12, 14 and 16.
            for (var left = width - 1; left >= 0; left--)
                units.Add(Ground.TrackLength - (Ground.TrackLength - start) * left / width);
        }
        return units;
    }

    private void BuildLevelEnd()
    {
        if (m_LocationModuleData!.m_LevelEndModulePrefab is not { } end)
            return;
        // Read before PlaceFloor lengthens the ground, so this is where the end module begins, not
        // where it stops.
        PlatformingProgressTracker.Instance.TrackLength = LevelEndPositionX = Ground.TrackLength;
        PlaceFloor(end, [], LevelEndPositionX);
    }

    private ModuleAttributes PlaceFloor(FloorModulePrefab floor, Hashtable hash, float x)
    {
        var attributes = floor.InitializeAttributes(hash);
        // The sections have to be added first, as the height and up direction at x are read from
        // the track they extend.
        Ground.AddTrackSections(floor.TrackSections, connectToPrevious: true);
        var track = Ground.GetTrackInfo(x);
        // Keeps the visual's offset from its first section's start. A visual at (5, 1) whose
        // section starts at (3, 1), placed at x 20 on height 4, goes to (22, 4).
        var position =
            floor.Visual.Transform.Position.XY
            - floor.TrackSections[0].StartPosition
            + new Vector2(x, track.m_TrackHeight);
        Place(floor, hash, attributes, position, track.m_Up, PlatformingConstants.GROUND_FLOOR);
        return attributes;
    }

    private void BuildFloatingPlatforms(
        List<float> units,
        Dictionary<int, List<ModuleVisualLayout>> floatingPlatformsLayouts
    )
    {
        foreach (var (track, layouts) in floatingPlatformsLayouts.OrderBy(entry => entry.Key))
        {
            // The track number is an index into TrackPaths, so lower tracks that are missing are
            // created as well.
            while (TrackPaths.Count <= track)
                TrackPaths.Add(new() { TrackLength = Ground.TrackLength });
            for (var i = 0; i < layouts.Count; i++)
                PlacePlatform(units, layouts, i, track);
        }
    }

    private void PlacePlatform(List<float> units, List<ModuleVisualLayout> layouts, int index, int track)
    {
        var layout = layouts[index];
        if (GetPrefab(layout) is not PlatformModulePrefab template)
            return;

        var hash = layout.HashAttributes ?? [];
        var platform = (PlatformAttributes)template.InitializeAttributes(hash);
        // A negative Height is a flag: the platform goes on from its own track's height, changed
        // by DeltaHeight. With the track at 6 and DeltaHeight 2, y is 8, while Height 3 over
        // ground at 1 gives 4.
        var continuesTrack = platform.Height < 0;
        platform.UseLeftCap =
            index == 0 || !continuesTrack || platform.DeltaHeight != 0 || !Adjoins(layouts[index - 1], layout);
        platform.UseRightCap = index == layouts.Count - 1 || !Adjoins(layout, layouts[index + 1]);
        platform.TrackNumber = track;

        var x = StartOf(layout, units);
        var ground = Ground.GetTrackInfo(x);
        var y = continuesTrack
            ? TrackPaths[track].GetTrackInfo(x).m_TrackHeight + platform.DeltaHeight
            : ground.m_TrackHeight + platform.Height;
        // The template is moved before its sections are requested, because they are added without
        // being connected to the previous ones.
        template.Transform.Position = new(x, y, 0);
        TrackPaths[track]
            .AddTrackSections(
                template.GetTrackSections(platform.UseLeftCap, platform.UseRightCap),
                connectToPrevious: false
            );
        Place(template, hash, platform, new(x, y), ground.m_Up, track);
    }

    /// <summary>
    /// Start 4 and width 3 adjoin a platform at unit 7. An unknown name gives a null width, which
    /// equals no unit, so the neighbour counts as apart.
    /// </summary>
    private bool Adjoins(ModuleVisualLayout left, ModuleVisualLayout right) =>
        left.StartingUnit + m_PrefabDictionary.GetValueOrDefault(left.ModuleName)?.WidthInUnits == right.StartingUnit;

    private void BuildObjects(List<float> units, List<ModuleVisualLayout> layouts)
    {
        foreach (var layout in layouts)
        {
            if (GetPrefab(layout) is not { } template)
                continue;
            var hash = layout.HashAttributes ?? [];
            var attributes = template.InitializeAttributes(hash);
            // A track number outside the existing tracks falls back to the nearest one.
            var track = Math.Clamp(layout.TrackNumber, 0, TrackPaths.Count - 1);
            var x = StartOf(layout, units) + attributes.Margin;
            var info = TrackPaths[track].GetTrackInfo(x);
            var position = new Vector2(x, info.m_TrackHeight);
            if (attributes is FlimpPowerAttributes currency && template.Visual is FlimpPowerVisual pattern)
                pattern.PreCalculateAnchors(currency, position, track, TrackPaths);
            Place(template, hash, attributes, position, info.m_Up, track);
        }
    }

    /// <summary>Adds the module, and the currency arc that its entry asks for.</summary>
    private void Place(
        ModulePrefab template,
        Hashtable hash,
        ModuleAttributes attributes,
        Vector2 position,
        Vector2 up,
        int track
    )
    {
        // The template's own name is stored, since pools and visuals are later looked up by it in
        // m_PrefabDictionary.
        AddLayout(new(position, up, track, template.SceneObject.Name, attributes));
        if (!attributes.UsesFlimpPower || !CommonFlimpPowerAttributes.HasFlimpPowerAttributes(hash))
            return;
        // The spring keeps a reference to its currency, by which AimSpring later finds the arc's
        // separate placement and moves it.
        var currency = template.GetFlimpPowerAttributes(hash, position);
        (attributes as SpringAttributes)?.FlimpPowerAttributes = currency;
        AddLayout(new(currency.AttachmentPosition, Vector2.UnitY, track, ModuleNames.FP_VARIABLE, currency));
    }

    private void AddLayout(ModuleVisualLayout layout)
    {
        m_LevelLayout.Add(layout);
        CreateVisualsPool(layout.ModuleName);
    }

    /// <summary>Errors quote the unit that the document gave.</summary>
    private ModulePrefab? GetPrefab(ModuleVisualLayout shifted) =>
        GetPrefab(shifted.ModuleName, shifted.StartingUnit - StartAreaUnits, shifted.TrackNumber);

    /// <summary>
    /// Units beyond the piece are held at its ends: with starts 0, 2 and 4, unit 5 gives 4 and unit
    /// -1 gives 0.
    /// </summary>
    private static float StartOf(ModuleVisualLayout layout, List<float> units) =>
        units[Math.Clamp(layout.StartingUnit, 0, units.Count - 1)];
}
