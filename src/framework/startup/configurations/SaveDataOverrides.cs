using Kelzo.Saving;

namespace Kelzo.Configurations.Saving;

/// <summary>Copies the "SaveManager" document's values into the save manager's overrides.</summary>
public class SaveDataOverrides
{
    private readonly SaveManager _manager;
    private readonly SaveDataOverridesConfiguration _configuration;

    public SaveDataOverrides(SaveManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        _manager = manager;
        _configuration = Asset.Create<SaveDataOverridesConfiguration>();
        _configuration.Load();
    }

    public static void Apply(SaveManager manager, SaveDataOverridesConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(configuration);
        foreach (var (key, value) in configuration.Overrides)
            manager.Overrides[key] = value;
    }

    public void Apply() => Apply(_manager, _configuration);
}
