namespace Kelzo.Configurations;

/// <summary>Typed reads, with defaults, of the general "Configurations" document as it is at that moment.</summary>
public class ConfigurationManager
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public ConfigurationManager? Instance;
        public ConfigManagerInitialized? OnConfigManagerInitialized;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private ConfigurationManagerConfiguration? _configuration;
    private ConfigurationManagerConfiguration? _customConfiguration;

    public delegate void ConfigManagerInitialized();

    /// <summary>Raised after each update of the main document.</summary>
    public static event ConfigManagerInitialized? OnConfigManagerInitialized
    {
        add => Own.OnConfigManagerInitialized += value;
        remove => Own.OnConfigManagerInitialized -= value;
    }

    public static ConfigurationManager Instance => Own.Instance ??= new();

    public static bool IsInstanceNull => Own.Instance is null;

    public ConfigurationManagerConfiguration? CurrentConfiguration { get; private set; }

    public bool IsUsingCustomFile => CurrentConfiguration is not null && CurrentConfiguration == _customConfiguration;

    public void Initialize()
    {
        _customConfiguration ??= ConfigurationManagerConfiguration.CreateDebugCopy();
        if (_configuration is null)
        {
            _configuration = Asset.Create<ConfigurationManagerConfiguration>();
            _configuration.Updated += OnConfigurationUpdated;
            _configuration.Load();
        }

        ReturnToMainDocument();
    }

    public string GetStringValue(string key, string defaultValue = "") => GetValue(key, defaultValue) ?? defaultValue;

    public int GetIntValue(string key, int defaultValue = 0) => GetValue(key, defaultValue);

    public float GetFloatValue(string key, float defaultValue = 0) => GetValue(key, defaultValue);

    public bool GetBoolValue(string key, bool defaultValue = false) => GetValue(key, defaultValue);

    public object? GetObjectValue(string key, object? defaultValue = null) => GetValue(key, defaultValue);

    public T? GetValue<T>(string key, T? defaultValue = default) =>
        CurrentConfiguration is { } current ? current.GetValue(key, defaultValue) : defaultValue;

    public void UseCustomConfigFile(bool enabled) =>
        CurrentConfiguration = enabled ? _customConfiguration : _configuration;

    public void UpdateCustomFile(string? json) => CurrentConfiguration?.FromJsonString(json);

    public void ResetCustomConfigFile() => _customConfiguration?.FromJsonString(_configuration?.ToJsonString());

    public override string ToString() => CurrentConfiguration?.ToJsonString() ?? "";

    private void OnConfigurationUpdated(DynamicConfiguration configuration)
    {
        ReturnToMainDocument();
        Own.OnConfigManagerInitialized?.Invoke();
    }

    private void ReturnToMainDocument()
    {
        UseCustomConfigFile(false);
        ResetCustomConfigFile();
    }
}
