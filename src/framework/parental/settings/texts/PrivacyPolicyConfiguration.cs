/*
 * Supplies the document key and title key that the base class works with.
 */
namespace Kelzo.Settings.LocalizedTextFile.PrivacyPolicy;

public class PrivacyPolicyConfiguration : LocalizedTextFileConfiguration
{
    public override string Key => "PrivacyPolicy";
    public override string TitleLocalizationKey => "SETTINGS_PRIVACY_POLICY_BUTTON";
}
