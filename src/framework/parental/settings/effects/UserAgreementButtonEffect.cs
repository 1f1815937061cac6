/*
 * Supplies the title and text of the user agreement, empty without a configuration.
 */
namespace Kelzo.Settings.ButtonEffects;

public class UserAgreementButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => _configuration?.UserAgreementTitle ?? "";
    public override string Text => _configuration?.UserAgreement ?? "";
}
