/*
 * Describes the three locations and turns them into what a run loads and shows. Register files two
 * templates for each location under names made from its own: its set of modules and its pool of
 * scenery. AddScenery is separate and builds the one sky and fog that all locations share, with a
 * fog material for each. A location's name is also the name of its atlas, so renaming one changes
 * its catalog paths and its sprite lookups together.
 */
using System.Collections.Immutable;
using Parallax;

namespace Tumblix.Scenes;

/// <summary>The three locations: a lane of cottages in the morning, a farm at noon, a toy-block city at sunset.</summary>
internal static class Backdrops
{
    private const float SceneryZ = 100;

    /// <summary>Every backdrop builds these, each from the sprites of the same names in its own atlas.</summary>
    private static readonly ImmutableArray<ModuleKind> EveryBackdrop =
    [
        new(ModuleNames.FLAT_1, (kit, name) => kit.Floors.Flat(name, units: 1)),
        new(ModuleNames.FLAT_2, (kit, name) => kit.Floors.Flat(name, units: 2)),
        new(ModuleNames.FLAT_4, (kit, name) => kit.Floors.Flat(name, units: 4)),
        new(ModuleNames.FLAT_8, (kit, name) => kit.Floors.Flat(name, units: 8)),
        new(ModuleNames.SLOPE_UP, (kit, name) => kit.Floors.Slope(name, units: 4, storeys: 1)),
        new(ModuleNames.SLOPE_DOWN, (kit, name) => kit.Floors.Slope(name, units: 4, storeys: -1)),
        new(ModuleNames.SLIDE, (kit, name) => kit.Floors.Slide(name, units: 6, storeys: -3)),
        new(ModuleNames.SLIDE_LONG, (kit, name) => kit.Floors.Slide(name, units: 10, storeys: -5)),
        new(ModuleNames.RAMP, (kit, name) => kit.Floors.Ramp(name)),
        new(ModuleNames.GAP, (kit, name) => kit.Floors.Gap(name)),
        new(ModuleNames.WALL, (kit, name) => kit.Floors.Wall(name)),
        new(ModuleNames.DECOR, (kit, name) => kit.Floors.Decor(name)),
        new(ModuleNames.PLATFORM_1, (kit, name) => kit.Platforms.Flat(name, units: 1)),
        new(ModuleNames.PLATFORM_2, (kit, name) => kit.Platforms.Flat(name, units: 2)),
        new(ModuleNames.PLATFORM_4, (kit, name) => kit.Platforms.Flat(name, units: 4)),
        new(ModuleNames.FLOATING_RAMP, (kit, name) => kit.Platforms.Ramp(name, units: 2)),
        new(ModuleNames.MUD, (kit, name) => kit.Hazards.Mud(name)),
        new(ModuleNames.OBSTACLE, (kit, name) => kit.Hazards.Still(name, sprite: "Still")),
        new(ModuleNames.OBSTACLE_HOPPER, (kit, name) => kit.Hazards.Hopper(name, sprite: "Hopper")),
        new(ModuleNames.OBSTACLE_ROLLER, (kit, name) => kit.Hazards.Roller(name, sprite: "Roller")),
        new(ModuleNames.OBSTACLE_SPIKES, (kit, name) => kit.Hazards.Spikes(name, sprite: "Spikes")),
    ];

    /// <summary>
    /// Static fields are initialised from top to bottom, so the three locations must stay below
    /// EveryBackdrop; above it they would take up a module list that is not filled yet.
    /// </summary>
    private static readonly Backdrop Residential = new()
    {
        Name = "Residential",
        Ground = eGroundType.GRAVEL,
        Slide = eGroundType.PUDDLE,
        Mud = eGroundType.PUDDLE,
        Modules = EveryBackdrop,
        Lawn = Color.Hex(0x68b590),
        Sun = new(-250, 105),
        Wheel = (2, new(80, 104), -70),
    };

    /// <summary>
    /// The only location with clear air for fog, so it shows the sky's own colours.
    /// </summary>
    private static readonly Backdrop Farm = new()
    {
        Name = "Farm",
        Ground = eGroundType.GRASS,
        Slide = eGroundType.HAY,
        Mud = eGroundType.MUD,
        Modules = EveryBackdrop,
        Lawn = Color.Hex(0x5cae78),
        Sun = new(280, 150),
        Wheel = (1, new(240, 114), -30),
    };

    /// <summary>
    /// Gravel is the slide here but the ordinary ground of Residential, so a ground type alone does
    /// not mark a slide; FloorTemplates.Slide sets a flag for that as well.
    /// </summary>
    private static readonly Backdrop City = new()
    {
        Name = "City",
        Ground = eGroundType.DIRT,
        Slide = eGroundType.GRAVEL,
        Mud = eGroundType.MUD,
        Modules = EveryBackdrop,
        Lawn = Color.Hex(0x9a74ac),
        Sun = new(230, 70),
        Wheel = (1, new(240, 104), -12),
    };

    public static void Register(Catalog catalog)
    {
        foreach (var backdrop in (Backdrop[])[Residential, Farm, City])
        {
            // Farm, for example, gets "Prefabs/Levels/RegionData/FarmRegionData". Each pass of the
            // loop has its own variable, so each factory keeps the location it was registered
            // with.
            catalog
                .AddTemplate($"Prefabs/Levels/RegionData/{backdrop.Name}RegionData", () => RegionData(backdrop))
                .AddTemplate(
                    $"Prefabs/Levels/ParallaxPools/{backdrop.Name}ParallaxPooler",
                    () => SceneryLayers.Pooler(backdrop)
                );
        }
    }

    /// <summary>
    /// All that lies behind the track. The sky is the one of noon; the fog gives it the other times of day, drawn over
    /// the sky's colours so that the sky itself, behind it, is left out.
    /// </summary>
    public static (ParallaxController Parallax, SkyResizer Sky) AddScenery(SceneObject parent)
    {
        var sky = parent.Child("Sky", z: SceneryZ + 30).Add(new SkyResizer { m_BufferWidth = 4000 });
        // The low sheet ends at 80 + 220 = 300 and the high one starts at 549 - 250 = 299, so they
        // overlap by one unit and leave no gap. Both have Palette.Sky where they meet, which hides
        // the join; change it in both or in neither.
        var low = sky.SceneObject.Child("Low", y: 80).Sheet(1, 440, Color.Hex(0xd9f2fd), Palette.Sky);
        var high = sky.SceneObject.Child("High", y: 549).Sheet(1, 500, Palette.Sky, Color.Hex(0x52b2f2));

        var parallax = parent.Child("Parallax", z: SceneryZ).Add<ParallaxController>();
        var clearAir = new Material(Shaders.Transparent) { Color = Color.Clear };
        // At 100 + 20 = 120 the fog stands in front of the sky at 130 and behind the rest of the
        // scenery. It starts out clear.
        var fog = parallax.SceneObject.Child("Fog", z: 20).Sheet(1, 1, clearAir);
        fog.Add(new FogOverSky { m_Sky = [low.Require<MeshRenderer>(), high.Require<MeshRenderer>()] });
        parallax.m_Fog = fog.Require<MeshRenderer>();
        // In the order Residential, Farm, City, the same as in Register. The two fog textures are
        // looked up here, so the atlases of Residential and City must be available even for a run
        // on the farm.
        parallax.m_FogMaterials = [Fog(Residential), clearAir, Fog(City)];
        return (parallax, sky);
    }

    /// <summary>
    /// Opaque, so this fog covers the sky instead of tinting it.
    /// </summary>
    private static Material Fog(Backdrop backdrop) => new(Shaders.Opaque) { MainTexture = backdrop["Fog"].Texture };

    private static SceneObject RegionData(Backdrop backdrop)
    {
        var root = SceneObject.Asleep($"{backdrop.Name}RegionData");
        var kit = new ModuleKit(backdrop, root);
        var data = root.Add<LocationModuleData>();
        data.m_LevelStartModulePrefab = kit.Floors.Flat(ModuleNames.START, units: 6);
        data.m_LevelEndModulePrefab = kit.Floors.End(ModuleNames.END, units: 12);
        // The start and the end have fields of their own and are listed here too, as the same
        // objects and not as second builds. With the 21 shared kinds that makes 23 modules.
        data.m_ModulePrefabs =
        [
            data.m_LevelStartModulePrefab,
            data.m_LevelEndModulePrefab,
            .. backdrop.Modules.Select(kind => kind.Build(kit, kind.Name)),
        ];
        return root;
    }
}
