/*
 * Fixed ids that tie the rows of the settings screen to what the settings document and code can
 * switch off. SettingsConfiguration.IsSectionEnabled looks an id up in two plain hash sets, so the
 * match is exact and case-sensitive: "audio" in the document leaves the AUDIO row showing.
 * Changing a value here breaks any document that still lists the old text.
 */
namespace Kelzo.Settings.Configurations;

public partial class SettingsConfiguration
{
    /// <summary>The ids that the screen's rows carry, by which the document hides them.</summary>
    public static class SectionIds
    {
        public const string Advertisements = "ADVERTISEMENTS";
        public const string Audio = "AUDIO";
        public const string AudioMusic = "AUDIO_MUSIC";
        public const string AudioVoiceovers = "AUDIO_VOICEOVERS";
        public const string Credits = "CREDITS";
        public const string HelpAndFaq = "HELP_AND_FAQ";
        public const string HowToPlay = "HOW_TO_PLAY";
        public const string Language = "LANGUAGE";
        public const string MoreKelzo = "MORE_KELZO";
        public const string PrivacyPolicy = "PRIVACY_POLICY";
        public const string RateThisApp = "RATE_THIS_APP";
        public const string Reset = "RESET";
        public const string SocialNetworking = "SOCIAL_NETWORKING";
        public const string Social = "SOCIAL";
        public const string SocialFacebook = "SOCIAL_FACEBOOK";
        public const string SocialWebsite = "SOCIAL_WEBSITE";
        public const string SocialYoutube = "SOCIAL_YOUTUBE";
        public const string UserAgreement = "USER_AGREEMENT";
        public const string Version = "VERSION";
    }
}
