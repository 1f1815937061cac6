namespace Kelzo.WebViews;

/// <summary>The one page whose visits are counted.</summary>
public static class NativeWebViewTelemetry
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public string? PrivacyPolicyUrl;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public static string? PrivacyPolicyUrl
    {
        get => Own.PrivacyPolicyUrl;
        set => Own.PrivacyPolicyUrl = value;
    }
}
