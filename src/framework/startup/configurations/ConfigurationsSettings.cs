using Kelzo.Initialization;

namespace Kelzo.Configurations;

/// <summary>How the application names itself to the data server, and whether it asks one at all.</summary>
public class ConfigurationsSettings : ModuleSettings
{
    public string BrandName { get; set; } = "";
    public string AppName { get; set; } = "";
    public bool IsOffline { get; set; }

    public bool HasAppKeys => !string.IsNullOrEmpty(BrandName) && !string.IsNullOrEmpty(AppName);
}
