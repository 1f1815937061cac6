/*
 * Gives the catalog a factory for the settings document, under the path that SettingsInitializer
 * names, and fills its five inner documents with new instances so that none of those fields is
 * left unset.
 */
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Credits;
using Kelzo.Settings.Help;
using Kelzo.Settings.Initialization;
using Kelzo.Settings.LocalizedTextFile.HelpAndFaq;
using Kelzo.Settings.LocalizedTextFile.PrivacyPolicy;
using Kelzo.Settings.LocalizedTextFile.UserAgreement;

namespace Tumblix.Scenes;

/// <summary>The documents of the parents' area that ship as assets. Their values are in "Configs/".</summary>
internal static class ParentsDocuments
{
    /// <summary>
    /// The delegate creates the outer and the inner objects anew at each call, so two calls share
    /// no state.
    /// </summary>
    public static void Register(Catalog catalog) =>
        catalog.AddAsset(
            SettingsInitializer.ConfigurationPath,
            () =>
                new SettingsConfiguration
                {
                    _credits = new CreditsConfiguration(),
                    _help = new HelpConfiguration(),
                    _privacyPolicy = new PrivacyPolicyConfiguration(),
                    _userAgreement = new UserAgreementConfiguration(),
                    _helpAndFaq = new HelpAndFaqConfiguration(),
                }
        );
}
