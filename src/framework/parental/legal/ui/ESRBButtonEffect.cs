/*
 * Takes the logo's address and gate setting from the legal document at each press, then leaves the
 * connection check, the gate and the opening to the base class.
 */
using Kelzo.UI.Interfaces;

namespace Kelzo.Legal.UI;

/// <summary>The rating board's logo under the legal notice, which may open the board's page.</summary>
public class ESRBButtonEffect : OpenLinkButtonEffect
{
    public const string LogoName = "ESRB";

    protected override string EventName => LegalPopupTelemetry.Logo;

    protected override void OnButtonReleased(IKUIButton button)
    {
        // With no document, or a logo that may not be tapped, the press ends here and nothing is
        // logged.
        if (LegalRequirementsManager.Configuration?.EsrbLogo is not { CanTap: true } logo)
            return;
        (URL, UseAgeGate) = (logo.Url, logo.UseAgeGate);
        base.OnButtonReleased(button);
    }

    protected override void LogOpening()
    {
        TelemetryParameters[LegalPopupTelemetry.Logo] = LogoName;
        LegalPopupTelemetry.LogEvent(EventName, TelemetryParameters);
    }
}
