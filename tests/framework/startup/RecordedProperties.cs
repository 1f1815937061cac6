using Kelzo.Configurations;
using Kelzo.Configurations.Analytics;

namespace Kelzo.Tests.Startup;

/// <summary>The user properties that documents report from now on, each as "KEY=value".</summary>
internal sealed class RecordedProperties : List<string>, IUserProperties
{
    public string this[string key]
    {
        set => Add($"{key}={value}");
    }

    public static RecordedProperties Install()
    {
        var properties = new RecordedProperties();
        DynamicConfiguration.UserProperties = properties;
        return properties;
    }
}
