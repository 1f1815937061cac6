using Kelzo.Extensions;
using Kelzo.Patterns.Observer;
using Kelzo.ZKWGTModules;

/// <summary>Lays a parsed level out along its tracks, then shows the modules around the camera.</summary>
public partial class LevelBuilder : SubjectObserver
{
    public const string REGION_DATA_PATH = "Prefabs/Levels/RegionData/{0}RegionData";
    public const string ERROR_LOG_FORMAT = "\"{0}\"\tUnit: {1}\tTrack: {2}\n";

    private const string ERROR_HEADER = "Errors\n";
    private const int START_MODULE_COUNT = 2;

    internal FlimpPowerPool m_FlimpPowerPool = null!;
    internal HintManager? m_HintManager;
    internal CharacterControllerContext? m_CharacterContext;
    internal PlatformingModuleData m_CommonModuleData = null!;

    private readonly Dictionary<string, ModulePrefab> m_PrefabDictionary = [];

    /// <summary>Every placed module, from left to right.</summary>
    private readonly List<ModuleVisualLayout> m_LevelLayout = [];
    private LocationModuleData? m_LocationModuleData;
    private Vector2 m_CachedTrackDisplacement;

    /// <summary>How far a placement can reach to the right of its x, so that a visible range knows where to look.</summary>
    private float m_WidestModule;

    /// <summary>The ground first, then the floating tracks.</summary>
    public List<TrackPath> TrackPaths { get; } = [];
    public bool IsInitialized { get; private set; }
    public eLocation CurrentLocation { get; private set; }
    public float LevelEndPositionX { get; private set; } = -1;

    /// <summary>A line for each module that was left out because no template has its name.</summary>
    public string BuildErrors { get; private set; } = "";
    public FlimpPowerPool FlimpPowerPool => m_FlimpPowerPool;

    /// <summary>Of every pickup of the level, from left to right.</summary>
    public Vector3[] FlimpPowerPositions { get; private set; } = [];

    /// <summary>From one repetition of the level to the next.</summary>
    public Vector2 TrackDisplacement => new(Ground.TrackLength, Ground.VerticalDisplacement);
    public float StartModuleSize => SizeOf(m_LocationModuleData?.m_LevelStartModulePrefab);
    public float EndModuleSize => SizeOf(m_LocationModuleData?.m_LevelEndModulePrefab);

    private TrackPath Ground => TrackPaths[PlatformingConstants.GROUND_FLOOR];
    private int StartAreaUnits => START_MODULE_COUNT * m_LocationModuleData!.m_LevelStartModulePrefab.WidthInUnits;

    /// <summary>Builds once, and changes the given lists. After a failure it may be called again.</summary>
    /// <exception cref="FormatException">The level cannot be built as it is written.</exception>
    public void BuildLevel(
        List<ModuleVisualLayout> groundFloorLayout,
        Dictionary<int, List<ModuleVisualLayout>> floatingPlatformsLayouts,
        List<ModuleVisualLayout> objectsLayout,
        List<ModuleVisualLayout> respawnLayout,
        eLocation location,
        bool buildLevelEnd
    )
    {
        if (IsInitialized)
            return;
        DeAttachAllVisuals();
        TrackPaths.Clear();
        m_LevelLayout.Clear();
        CurrentLocation = location;
        m_LocationModuleData ??= LoadTemplates(location);

        var start = new ModuleVisualLayout(0, 0, m_LocationModuleData.m_LevelStartModulePrefab.SceneObject.Name, []);
        groundFloorLayout.InsertRange(0, Enumerable.Repeat(start, START_MODULE_COUNT));
        foreach (var layouts in floatingPlatformsLayouts.Values.Concat([objectsLayout, respawnLayout]))
        {
            for (var i = 0; i < layouts.Count; i++)
                layouts[i] = layouts[i] with { StartingUnit = layouts[i].StartingUnit + StartAreaUnits };
        }

        BuildErrors = "";
        BuildPiece(groundFloorLayout, floatingPlatformsLayouts, objectsLayout, respawnLayout);
        if (BuildErrors.Length > 0)
            BuildErrors = ERROR_HEADER + BuildErrors;
        if (buildLevelEnd)
            BuildLevelEnd();
        FinishBuild();

        IsInitialized = true;
        PlatformingProgressTracker.Instance.LoadLevel();
        PlatformingProgressTracker.Instance.RegisterObserver(this);
    }

    public void SetAttributeCharactrer()
    {
        var character = m_CharacterContext ?? throw new InvalidOperationException("INVALID CHARACTER");
        foreach (var layout in m_LevelLayout)
            layout.ModuleAttributes!.Character = character;
    }

    public List<ModuleVisualLayout> GetObjectsByModuleName(string moduleName) =>
        m_LevelLayout.FindAll(layout => layout.ModuleName == moduleName);

    public bool IsFlatBetween(float leftX, float rightX) =>
        !Ground.GetTrackInfo(leftX).m_IsGap
        && !Ground.GetTrackInfo(rightX).m_IsGap
        && Ground.IsFlatBetween(leftX, rightX);

    /// <summary>The heights of the lowest and the highest module.</summary>
    public Vector2 GetVisiableRange()
    {
        var range = new Vector2(float.MaxValue, float.MinValue);
        foreach (var layout in m_LevelLayout)
        {
            var y = layout.AttachmentPosition.Y + ((layout.ModuleAttributes as FlimpPowerAttributes)?.Height ?? 0);
            range = new(Math.Min(range.X, y), Math.Max(range.Y, y));
        }
        return range;
    }

    private static float SizeOf(ModulePrefab? template) =>
        (template?.WidthInUnits ?? 0) * PlatformingConstants.GAP_UNIT_WIDTH;

    private LocationModuleData LoadTemplates(eLocation location)
    {
        // The templates' anchors get moved, so they are copied; switched off, they are never drawn or hit.
        var path = REGION_DATA_PATH.Fill(location.ToString().EnumToAssetName());
        var copy = BuiltIn.Require<SceneObject>(path).CopyAsleep();
        copy.SetActive(false);
        var data = copy.Wake(Transform).Require<LocationModuleData>();

        foreach (var template in data.m_ModulePrefabs.Concat(m_CommonModuleData.m_ModulePrefabs))
        {
            template.Visual.PopulateVariationList(Math.Max(CurrentMissionTracker.CurrentMissionIndex, 0));
            template.CacheDefaultValues();
            m_PrefabDictionary.Add(template.SceneObject.Name, template);
        }
        return data;
    }

    private ModulePrefab? GetPrefab(string moduleName, int startingUnit, int trackNumber)
    {
        if (!m_PrefabDictionary.TryGetValue(moduleName, out var template))
            BuildErrors += ERROR_LOG_FORMAT.Fill(moduleName, startingUnit, trackNumber);
        return template;
    }
}
