/*
 * Supplies the document key and title key that the base class works with.
 */
namespace Kelzo.Settings.LocalizedTextFile.UserAgreement;

public class UserAgreementConfiguration : LocalizedTextFileConfiguration
{
    public override string Key => "UserAgreement";
    public override string TitleLocalizationKey => "SETTINGS_USER_AGREEMENT_BUTTON";
}
