/*
 * Runs a press through the connection check, then the age gate where asked, then OpenLink, which
 * logs the event before it opens the page. A subclass can change what is logged, or set URL and
 * UseAgeGate before it calls the base handler.
 */
using Kelzo.AgeGates;
using Kelzo.UI;
using Kelzo.UI.Interfaces;
using Kelzo.UI.Views.Dialogs;
using Kelzo.WebViews;

namespace Kelzo.Legal.UI;

/// <summary>Opens a legal page in the web view, once there is a connection and, where asked, a grown-up has said so.</summary>
public class OpenLinkButtonEffect : KUIButtonEffect
{
    internal KUIText? _text;

    public string URL { get; set; } = "";
    public bool UseAgeGate { get; set; } = true;
    public Dictionary<string, string> TelemetryParameters { get; } = [];

    protected virtual string EventName => LegalPopupTelemetry.Link;

    protected override void OnButtonReleased(IKUIButton button)
    {
        if (!NetworkReachabilityDialog.EvaluateConnectivity())
            return;
        if (!UseAgeGate)
        {
            OpenLink();
            return;
        }
        var gate = new AgeGateBuilder();
        // The gate answers later, so URL is read when it closes and not at the press; any result
        // but Success opens nothing.
        gate.Closed += result =>
        {
            if (result == AgeGateChallengeResult.Success)
                OpenLink();
        };
        gate.ShowAgeGate();
    }

    protected virtual void LogOpening()
    {
        // The dictionary lives as long as this effect, so the indexer replaces the last label
        // where Add would throw on a second press.
        TelemetryParameters[LegalPopupTelemetry.Link] = _text.IfAlive()?.Value ?? "";
        LegalPopupTelemetry.LogEvent(EventName, TelemetryParameters);
    }

    private void OpenLink()
    {
        LogOpening();
        NativeWebViewManager.Instance.OpenNativeWebView(URL);
    }
}
