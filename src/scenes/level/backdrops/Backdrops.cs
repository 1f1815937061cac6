using Parallax;

namespace Tumblix.Scenes;

/// <summary>The three locations: a lane of cottages in the morning, a farm at noon, a toy-block city at sunset.</summary>
internal static class Backdrops
{
    private const float SceneryZ = 100;

    private static readonly Backdrop Residential = new()
    {
        Name = "Residential",
        Ground = eGroundType.GRAVEL,
        Slide = eGroundType.PUDDLE,
        Mud = eGroundType.PUDDLE,
        Lawn = Color.Hex(0x68b590),
        Sun = new(-250, 105),
        Wheel = (2, new(80, 104), -70),
    };

    private static readonly Backdrop Farm = new()
    {
        Name = "Farm",
        Ground = eGroundType.GRASS,
        Slide = eGroundType.HAY,
        Mud = eGroundType.MUD,
        Lawn = Color.Hex(0x5cae78),
        Sun = new(280, 150),
        Wheel = (1, new(240, 114), -30),
    };

    private static readonly Backdrop City = new()
    {
        Name = "City",
        Ground = eGroundType.DIRT,
        Slide = eGroundType.GRAVEL,
        Mud = eGroundType.MUD,
        Lawn = Color.Hex(0x9a74ac),
        Sun = new(230, 70),
        Wheel = (1, new(240, 104), -12),
    };

    public static void Register(Catalog catalog)
    {
        foreach (var backdrop in (Backdrop[])[Residential, Farm, City])
        {
            catalog
                .AddTemplate($"Prefabs/Levels/RegionData/{backdrop.Name}RegionData", () => RegionData(backdrop))
                .AddTemplate(
                    $"Prefabs/Levels/ParallaxPools/{backdrop.Name}ParallaxPooler",
                    () => SceneryLayers.Pooler(backdrop)
                );
        }
    }

    /// <summary>All that lies behind the track. The sky is the one of noon; the fog gives it the other times of day.</summary>
    public static (ParallaxController Parallax, SkyResizer Sky) AddScenery(SceneObject parent)
    {
        var sky = parent.Child("Sky", z: SceneryZ + 30).Add(new SkyResizer { m_BufferWidth = 4000 });
        sky.SceneObject.Child("Low", y: 80).Sheet(1, 440, Color.Hex(0xd9f2fd), Palette.Sky);
        sky.SceneObject.Child("High", y: 549).Sheet(1, 500, Palette.Sky, Color.Hex(0x52b2f2));

        var parallax = parent.Child("Parallax", z: SceneryZ).Add<ParallaxController>();
        var clearAir = new Material(Shaders.Transparent) { Color = Color.Clear };
        parallax.m_Fog = parallax.SceneObject.Child("Fog", z: 20).Sheet(1, 1, clearAir).Require<MeshRenderer>();
        parallax.m_FogMaterials = [Fog(Residential), clearAir, Fog(City)];
        return (parallax, sky);
    }

    private static Material Fog(Backdrop backdrop) =>
        new(Shaders.Transparent) { MainTexture = backdrop["Fog"].Texture };

    private static SceneObject RegionData(Backdrop backdrop)
    {
        var root = SceneObject.Asleep($"{backdrop.Name}RegionData");
        var floors = new FloorTemplates(backdrop, root);
        var platforms = new PlatformTemplates(backdrop, root);
        var hazards = new HazardTemplates(backdrop, root);

        var data = root.Add<LocationModuleData>();
        data.m_LevelStartModulePrefab = floors.Flat("Start", units: 6);
        data.m_LevelEndModulePrefab = floors.End("End", units: 12);
        data.m_ModulePrefabs =
        [
            data.m_LevelStartModulePrefab,
            data.m_LevelEndModulePrefab,
            floors.Flat("Flat1", units: 1),
            floors.Flat("Flat2", units: 2),
            floors.Flat("Flat4", units: 4),
            floors.Flat("Flat8", units: 8),
            floors.Slope("SlopeUp", units: 4, storeys: 1),
            floors.Slope("SlopeDown", units: 4, storeys: -1),
            floors.Slide("Slide", units: 6, storeys: -3),
            floors.Slide("SlideLong", units: 10, storeys: -5),
            floors.Ramp("Ramp"),
            floors.Gap("Gap"),
            floors.Wall("Wall"),
            floors.Decor("Decor"),
            platforms.Flat("Platform1", units: 1),
            platforms.Flat("Platform2", units: 2),
            platforms.Flat("Platform4", units: 4),
            platforms.Ramp("FloatingRamp", units: 2),
            hazards.Mud("Mud"),
            hazards.Still("Obstacle"),
            hazards.Hopper("ObstacleHopper"),
            hazards.Roller("ObstacleRoller"),
            hazards.Spikes("ObstacleSpikes"),
        ];
        return root;
    }
}
