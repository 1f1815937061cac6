namespace Kelzo.WebViews;

/// <summary>The one page whose visits are counted.</summary>
public static class NativeWebViewTelemetry
{
    public static string? PrivacyPolicyUrl { get; set; }
}
