using Kelzo.ZKWGTModules;

/// <summary>A list of module templates, each known by the name of its object.</summary>
public class PlatformingModuleData : Component
{
    internal List<ModulePrefab> m_ModulePrefabs = [];
}
