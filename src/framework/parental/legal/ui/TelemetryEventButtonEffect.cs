using Kelzo.UI;
using Kelzo.UI.Interfaces;

namespace Kelzo.Legal.UI;

/// <summary>Tells the telemetry that the legal notice was confirmed.</summary>
public class TelemetryEventButtonEffect : KUIButtonEffect
{
    protected override void OnButtonReleased(IKUIButton button) =>
        LegalPopupTelemetry.LogEvent(LegalPopupTelemetry.ConfirmPressed);
}
