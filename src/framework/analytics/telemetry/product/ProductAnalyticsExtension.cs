namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>From telemetry's parameters to the client's.</summary>
public static class ProductAnalyticsExtension
{
    private static readonly Dictionary<string, object> s_values = [];

    /// <summary>Every call fills and returns the same map.</summary>
    public static Dictionary<string, object> ToObjValue(this Dictionary<string, string>? parameters)
    {
        s_values.Clear();
        foreach (var (key, value) in parameters ?? [])
            s_values[key] = value;
        return s_values;
    }
}
