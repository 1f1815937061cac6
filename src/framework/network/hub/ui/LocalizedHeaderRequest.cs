/*
 * Builds the address of the banner for the current language and starts its download, first from
 * Init and then at each locale change. The address lives in per-launch state and is read through
 * HeaderRemoteURL by UIMoreKelzoHeader, which looks the texture up under it. It stays empty until
 * a request finds a layout configuration.
 */
using System.Globalization;
using Kelzo.Core;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.KelzoNetwork.Hub.Services;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Kelzo.KelzoNetwork.Hub;

/// <summary>Downloads the banner over the hub's popup in the player's language, again whenever that changes.</summary>
public class LocalizedHeaderRequest
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public string HeaderUrl = "";
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string HEADER_FILE_NAME = "Localization/MoreKelzoBanner/MoreKelzoApps_{0}.png";

    private const string DefaultLanguage = "EN";

    public static string HeaderRemoteURL => Own.HeaderUrl;

    private static ILocalizationService? Localization => CoreServices.Get<ILocalizationService>();

    public void Init()
    {
        if (Localization is { } localization)
        {
            // Removing the handler before adding it keeps one subscription when Init runs again.
            localization.LocaleUpdated -= OnLocaleUpdated;
            localization.LocaleUpdated += OnLocaleUpdated;
        }
        Request();
    }

    private static void Request()
    {
        // Without a layout configuration the address keeps its former value and nothing is
        // downloaded.
        if (KelzoNetworkHubMoreKelzoAdService.LayoutConfiguration is null)
            return;

        // A tag of "de" becomes "DE" and ends in MoreKelzoApps_DE.png; a missing service, locale
        // or tag falls back to EN.
        var language = Localization?.Locale?.Language.GetTag()?.ToUpperInvariant() ?? DefaultLanguage;
        Own.HeaderUrl =
            KelzoNetworkCreativesConfiguration.HubUIAssetPath
            + string.Format(CultureInfo.InvariantCulture, HEADER_FILE_NAME, language);
        if (Own.HeaderUrl.Length > 0 && Uri.IsWellFormedUriString(Own.HeaderUrl, UriKind.Absolute))
            NetworkMedia.Provider?.Download(Own.HeaderUrl);
    }

    private static void OnLocaleUpdated(Locale locale) => Request();
}
