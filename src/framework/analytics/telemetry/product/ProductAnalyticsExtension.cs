namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>From telemetry's parameters to the client's.</summary>
public static class ProductAnalyticsExtension
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<string, object> Values = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private static Dictionary<string, object> s_values => Own.Values;

    /// <summary>Every call fills and returns the same map.</summary>
    public static Dictionary<string, object> ToObjValue(this Dictionary<string, string>? parameters)
    {
        s_values.Clear();
        foreach (var (key, value) in parameters ?? [])
            s_values[key] = value;
        return s_values;
    }
}
