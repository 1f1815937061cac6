using Kelzo.Configurations.Analytics;

namespace Kelzo.Analytics.Configurations;

/// <summary>Turns what the configuration documents say of themselves into user properties.</summary>
public class ConfigurationsUserProperties : IUserProperties
{
    public string this[string key]
    {
        set => KelzoTelemetry.SetUserProperty(key, value);
    }
}
