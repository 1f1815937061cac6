namespace Kelzo.Settings.Configurations;

/// <summary>Which of the settings document's addresses a link row opens.</summary>
public enum SettingsUrlType
{
    None = 0,
    Kelzo = 1,
    Facebook = 2,
    MoreApps = 3,
    MoreFaq = 4,
    PrivacyPolicy = 5,
    UserAgreement = 6,
    Youtube = 7,
}
