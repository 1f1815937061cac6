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
    public const string HEADER_FILE_NAME = "Localization/MoreKelzoBanner/MoreKelzoApps_{0}.png";

    private const string DefaultLanguage = "EN";

    private static string m_HeaderUrl = "";

    public static string HeaderRemoteURL => m_HeaderUrl;

    private static ILocalizationService? Localization => CoreServices.Get<ILocalizationService>();

    public void Init()
    {
        if (Localization is { } localization)
        {
            localization.LocaleUpdated -= OnLocaleUpdated;
            localization.LocaleUpdated += OnLocaleUpdated;
        }
        Request();
    }

    private static void Request()
    {
        if (KelzoNetworkHubMoreKelzoAdService.LayoutConfiguration is null)
            return;

        var language = Localization?.Locale?.Language.GetTag()?.ToUpperInvariant() ?? DefaultLanguage;
        m_HeaderUrl =
            KelzoNetworkCreativesConfiguration.HubUIAssetPath
            + string.Format(CultureInfo.InvariantCulture, HEADER_FILE_NAME, language);
        if (m_HeaderUrl.Length > 0 && Uri.IsWellFormedUriString(m_HeaderUrl, UriKind.Absolute))
            NetworkMedia.Provider?.Download(m_HeaderUrl);
    }

    private static void OnLocaleUpdated(Locale locale) => Request();
}
