using Kelzo.ZKWGTModules;

/// <summary>The templates of one backdrop, among them the two that open and close each of its levels.</summary>
public class LocationModuleData : PlatformingModuleData
{
    internal FloorModulePrefab m_LevelStartModulePrefab = null!;
    internal FloorModulePrefab? m_LevelEndModulePrefab;
}
