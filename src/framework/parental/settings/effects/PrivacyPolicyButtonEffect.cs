/*
 * Supplies the title and text of the privacy policy, empty without a configuration.
 */
namespace Kelzo.Settings.ButtonEffects;

public class PrivacyPolicyButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => _configuration?.PrivacyPolicyTitle ?? "";
    public override string Text => _configuration?.PrivacyPolicy ?? "";
}
