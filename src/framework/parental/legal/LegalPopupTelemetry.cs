using Kelzo.Analytics;

namespace Kelzo.Legal;

/// <summary>The legal notice's events, which reach only the services whose whitelist names them.</summary>
public static class LegalPopupTelemetry
{
    public const string PopupShown = "LegalPopup.PopupShown";
    public const string ConfirmPressed = "LegalPopup.ConfirmPressed";
    public const string Link = "Link";
    public const string Logo = "Logo";

    public static void LogEvent(string eventName, Dictionary<string, string>? parameters = null) =>
        KelzoTelemetry.LogEvent(eventName, parameters ?? [], ignoreWhitelist: false);
}
