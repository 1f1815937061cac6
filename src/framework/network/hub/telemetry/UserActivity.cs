/*
 * Collects telemetry for one hub showing and sends it as five kinds of event. Other classes write
 * single values with AddToHubTelemery and report displayed and tapped creatives. Each event method
 * empties the event properties, computes its derived values into the hub telemetry, copies the
 * keys it wants and sends them. A value must therefore be in the hub telemetry before Copy runs.
 * The two close methods end with ClearShowing, so values for a close event have to arrive before
 * it and values for the next showing after it.
 */
using System.Globalization;
using Kelzo.Analytics;
using Kelzo.Downloads.Requests;
using Kelzo.KelzoNetwork.Services;

/// <summary>
/// What happens while a hub popup is open, gathered as texts and sent as the hub's events: when it opens, at each
/// download tap and when it closes.
/// </summary>
public static class UserActivity
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Lives through a whole showing, so a value written at opening is still there for the tap
        /// and close events.
        /// </summary>
        public readonly Dictionary<string, string> HubTelemetry = [];
        /// <summary>
        /// Holds one event at a time and is emptied at the start of each event method.
        /// </summary>
        public readonly Dictionary<string, string> EventProperties = [];
        /// <summary>
        /// Maps app name to creative name, in the order of display.
        /// </summary>
        public readonly OrderedDictionary<string, string> CreativesDisplayed = [];
        /// <summary>
        /// Holds the latest tap only, since CreativesTapped empties it before adding.
        /// </summary>
        public readonly OrderedDictionary<string, string> CreativesTapped = [];
        public readonly List<string> CampaignTokens = [];
        public readonly List<string> HubButtonAppsTappedPosition = [];
        /// <summary>
        /// Counts through the whole launch; ClearShowing leaves it alone.
        /// </summary>
        public int SessionInterstitialCount;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string OpenReason = "open_reason";
    public const string IconButtonTapped = "icon_button_tapped";
    public const string EntryPoint = "entry_point";
    public const string EntryPointDetails = "entry_point_details";
    public const string NbIconsDisplayed = "nb_icons_displayed";
    public const string HubType = "hub_type";
    public const string CloseReason = "close_reason";
    public const string TotalDuration = "total_duration";
    public const string NBDownloadTapped = "nb_download_tapped";
    public const string ListGamesDisplayed = "list_games_displayed";
    public const string ListCreativesDisplayed = "list_creatives_displayed";
    public const string ListDownloadTapped = "list_download_tapped";
    public const string ListCreativeTapped = "list_creatives_tapped";
    public const string NBIconsTappedOwned = "nb_icons_tapped_owned";
    public const string ConnectionStatus = "connection_status";
    public const string ConnectionType = "connection_type";
    public const string AppName = "app_name";
    public const string AppPosition = "app_postion";
    public const string StoreActionType = "cross_promo_type";
    public const string ButtonAnimation = "button_animation";
    public const string CampaignName = "campaign_name";
    public const string CreativeFormat = "creative_format";
    public const string POSITION_NUMBER_SESSION = "position_number_session";
    public const string POSITION_GAME_TAPPED = "position_game_tapped";
    public const string LoadedFromCache = "loaded_from_cache";
    public const string ResponseTime = "response_time";
    public const string DownloadTime = "download_time";
    public const string KBTransferred = "KB_size";
    public const string KBps = "KB_speed";
    public const string ServingInfo = "serving_info";

    public const string UNKNOWN = "Unknown";
    public const string NO_TAP = "NoTap";

    public const string OPEN_HUB_EVENT = "OpenHub";
    public const string OPEN_INTERSTITIAL_EVENT = "OpenInterstitial";
    public const string TAP_CTA_EVENT = "TapCTAKNHub";
    public const string CLOSE_INTERSTITIAL_EVENT = "CloseInterstitial";
    public const string CLOSE_HUB_EVENT = "CloseHub";

    private const string Play = "Play";
    /// <summary>
    /// A name needs at least this many parts, so two remain after the size and file kind are taken
    /// off.
    /// </summary>
    private const int FewestCreativeParts = 4;

    private static Dictionary<string, string> m_HubTelemetry => Own.HubTelemetry;

    private static Dictionary<string, string> m_EventProperties => Own.EventProperties;

    private static OrderedDictionary<string, string> m_CreativesDisplayed => Own.CreativesDisplayed;

    private static OrderedDictionary<string, string> m_CreativesTapped => Own.CreativesTapped;

    private static List<string> m_CampaignTokens => Own.CampaignTokens;

    private static List<string> m_HubButtonAppsTappedPosition => Own.HubButtonAppsTappedPosition;

    /// <summary>
    /// Replaces an earlier value. Null becomes an empty text, which counts as set and is not sent
    /// as "Unknown".
    /// </summary>
    public static void AddToHubTelemery(string key, string? value) => m_HubTelemetry[key] = value ?? "";

    public static string GetValueForKey(string key) => m_HubTelemetry.GetValueOrDefault(key, "");

    /// <summary>
    /// Copies one gathered value to the event. A key never written in this showing goes out as
    /// "Unknown", so a missing value stays visible in the data.
    /// </summary>
    public static void AddProperty(string key) =>
        m_EventProperties[key] = m_HubTelemetry.GetValueOrDefault(key, UNKNOWN);

    /// <summary>
    /// Pass clearFirst for the first creative of a new set. An app name given twice keeps one entry
    /// with the later creative, so the icon count is a count of distinct names.
    /// </summary>
    public static void CreativesDisplayed(string? appName, string? creativeName, bool clearFirst)
    {
        if (clearFirst)
            m_CreativesDisplayed.Clear();
        m_CreativesDisplayed[appName ?? ""] = creativeName ?? "";
    }

    /// <summary>
    /// Call before TapCTAKNHub, which reads the tapped app from here.
    /// </summary>
    public static void CreativesTapped(string? appName, string? creativeName)
    {
        m_CreativesTapped.Clear();
        m_CreativesTapped[appName ?? ""] = creativeName ?? "";
    }

    /// <summary>
    /// Tokens add up over a showing and become the close event's campaign name, joined by commas;
    /// with none it is "NoTap".
    /// </summary>
    public static void PromptStore(string token) => m_CampaignTokens.Add(token);

    public static void AddHubButtonAppTappedPosition(string position) => m_HubButtonAppsTappedPosition.Add(position);

    public static string ListOfInstalledApps() =>
        KelzoNetworkService.User?.UserTelemetry.ListOfInstalledApps is { Length: > 0 } list ? list : "";

    public static string GetCurrentSessionInterstitialCount() => Text(Own.SessionInterstitialCount);

    /// <summary>The last download that did not come from the device, or the marks of one that did.</summary>
    public static void SetCDNAnalytics(CachedDownloadRequest? request)
    {
        // No request means the assets came from the device: the figures become "0", the serving
        // info "Local" and the cache mark "True".
        AddToHubTelemery(KBTransferred, request is null ? "0" : Text(request.KBsDownloaded));
        AddToHubTelemery(KBps, request is null ? "0" : Text(request.DataTransferSpeed));
        AddToHubTelemery(DownloadTime, request is null ? "0" : Text(request.DownloadTime));
        AddToHubTelemery(ServingInfo, request?.SeverInfo ?? "Local");
        AddToHubTelemery(ResponseTime, request is null ? "0" : Text(request.ResponseTime));
        AddToHubTelemery(LoadedFromCache, (request?.LoadedFromCache ?? true) ? "True" : "False");
    }

    /// <summary>Drops the size and the file kind from each name, and keeps the last ones as "creative_format".</summary>
    public static string RemoveCreativeFormat(IEnumerable<string> names)
    {
        var stripped = new List<string>();
        foreach (var name in names)
        {
            // Splits at underscores and dots alike: "KN_hero_512x512.png" gives four parts, comes
            // back as "KN_hero" and records the format "512x512.png". A name such as
            // "hero_512.png" has three parts and is left out of the result.
            var parts = name.Split('_', '.').ToList();
            if (parts.Count < FewestCreativeParts)
                continue;

            var (last, previous) = (parts[^1], parts[^2]);
            // With an empty last or second last part, as in a name ending in a dot, the name keeps
            // its parts, though the format is still recorded.
            if (last.Length > 0 && previous.Length > 0)
            {
                parts.Remove(last);
                parts.Remove(previous);
            }
            stripped.Add(string.Join("_", parts));
            AddToHubTelemery(CreativeFormat, string.Format(CultureInfo.InvariantCulture, "{0}.{1}", previous, last));
        }
        return string.Join(",", stripped);
    }

    public static void OpenInterstitial()
    {
        m_EventProperties.Clear();
        // Raised here and not at closing, so the handler can read the new number right after this
        // call.
        Own.SessionInterstitialCount++;
        Copy(OpenReason, IconButtonTapped);
        // Must come before the next Copy, which reads the count it writes.
        CountDisplayed();
        Copy(NbIconsDisplayed, EntryPoint, EntryPointDetails, HubType);
        Send(OPEN_INTERSTITIAL_EVENT);
    }

    /// <summary>
    /// Leaves the interstitial count alone, and adds the button animation that the interstitial's
    /// open event lacks.
    /// </summary>
    public static void OpenHub()
    {
        m_EventProperties.Clear();
        Copy(OpenReason, IconButtonTapped, ButtonAnimation);
        CountDisplayed();
        Copy(NbIconsDisplayed, EntryPoint, EntryPointDetails, HubType);
        Send(OPEN_HUB_EVENT);
    }

    /// <summary>
    /// Sent at each download tap, before any gate. The derived lists are computed anew each time,
    /// so the event describes the creatives displayed at that moment and the latest tap. Nothing is
    /// cleared afterwards, because the popup is still open.
    /// </summary>
    public static void TapCTAKNHub()
    {
        m_EventProperties.Clear();
        // Has to precede the Copy below, which includes the tapped list.
        ListTapped();
        Copy(OpenReason, IconButtonTapped, EntryPoint, HubType, AppName, AppPosition, ListDownloadTapped);
        CountOwnedTaps();
        CountDisplayed();
        ListGames();
        ListCreatives(stripped: false);
        Copy(
            ListCreativesDisplayed,
            ListCreativeTapped,
            ListGamesDisplayed,
            NbIconsDisplayed,
            NBIconsTappedOwned,
            ButtonAnimation
        );
        Send(TAP_CTA_EVENT);
    }

    /// <summary>
    /// Sends the interstitial's summary and ends the showing. It also carries the download figures
    /// that SetCDNAnalytics stores just before the dismissal is reported.
    /// </summary>
    public static void CloseInterstitial()
    {
        m_EventProperties.Clear();
        ListCampaigns();
        ListTapped();
        AddToHubTelemery(POSITION_NUMBER_SESSION, Text(Own.SessionInterstitialCount));
        CountOwnedTaps();
        ListGames();
        // Stripping the names also sets the creative format, so this must run before the Copy.
        // Tapped names are handled after displayed ones, so a tapped creative's format wins over
        // the displayed ones'.
        ListCreatives(stripped: true);
        Copy(NBIconsTappedOwned);
        SetDefaultCloseReason();
        Copy(
            CreativeFormat,
            EntryPoint,
            EntryPointDetails,
            HubType,
            CloseReason,
            TotalDuration,
            NBDownloadTapped,
            ListGamesDisplayed,
            ListCreativesDisplayed,
            ListDownloadTapped,
            ListCreativeTapped,
            CampaignName,
            ConnectionStatus,
            ConnectionType,
            POSITION_NUMBER_SESSION,
            LoadedFromCache,
            ResponseTime,
            DownloadTime,
            KBTransferred,
            KBps,
            ServingInfo
        );
        Send(CLOSE_INTERSTITIAL_EVENT);
        ClearShowing();
    }

    /// <summary>
    /// Sends the hub button's summary and ends the showing. Unlike the interstitial's, it keeps
    /// creative names whole and lists the tapped positions.
    /// </summary>
    public static void CloseHub()
    {
        m_EventProperties.Clear();
        ListCampaigns();
        ListTapped();
        CountOwnedTaps();
        CountDisplayed();
        ListGames();
        ListCreatives(stripped: false);
        // Taps at positions 2 and 5 give "2,5"; without taps the event says "NoTap".
        var positions = string.Join(",", m_HubButtonAppsTappedPosition);
        AddToHubTelemery(POSITION_GAME_TAPPED, positions.Length > 0 ? positions : NO_TAP);
        Copy(NBIconsTappedOwned);
        SetDefaultCloseReason();
        Copy(
            IconButtonTapped,
            ButtonAnimation,
            EntryPoint,
            EntryPointDetails,
            HubType,
            CloseReason,
            TotalDuration,
            NbIconsDisplayed,
            NBDownloadTapped,
            ListGamesDisplayed,
            ListCreativesDisplayed,
            ListDownloadTapped,
            ListCreativeTapped,
            CampaignName,
            POSITION_GAME_TAPPED,
            ConnectionStatus,
            ConnectionType
        );
        Send(CLOSE_HUB_EVENT);
        ClearShowing();
        // Cleared separately, because ClearShowing also serves interstitials and doesn't touch
        // this list.
        m_HubButtonAppsTappedPosition.Clear();
    }

    private static void Copy(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            AddProperty(key);
    }

    /// <summary>
    /// Sends a copy, because the dictionary behind it is emptied and filled again for the next
    /// event.
    /// </summary>
    private static void Send(string eventName) =>
        KelzoTelemetry.LogEvent(eventName, new Dictionary<string, string>(m_EventProperties), ignoreWhitelist: false);

    private static void ListTapped() =>
        AddToHubTelemery(
            ListDownloadTapped,
            m_CreativesTapped.Count > 0 ? string.Join(",", m_CreativesTapped.Keys) : NO_TAP
        );

    private static void CountOwnedTaps()
    {
        // Counts installed apps that were tapped: with "A,B,C" installed and B tapped, the result
        // is 1. As one tap is kept, a list without repeats gives 0 or 1.
        var owned = ListOfInstalledApps().Split(',').Count(code => m_CreativesTapped.ContainsKey(code));
        AddToHubTelemery(NBIconsTappedOwned, Text(owned));
    }

    private static void CountDisplayed() => AddToHubTelemery(NbIconsDisplayed, Text(m_CreativesDisplayed.Count));

    private static void ListGames() =>
        AddToHubTelemery(
            ListGamesDisplayed,
            m_CreativesDisplayed.Count > 0 ? string.Join(",", m_CreativesDisplayed.Keys) : UNKNOWN
        );

    /// <summary>
    /// Nothing displayed is "Unknown", while nothing tapped is "NoTap", so a missing value can be
    /// told from a popup nobody tapped.
    /// </summary>
    private static void ListCreatives(bool stripped)
    {
        AddToHubTelemery(
            ListCreativesDisplayed,
            m_CreativesDisplayed.Count == 0 ? UNKNOWN : Names(m_CreativesDisplayed.Values, stripped)
        );
        AddToHubTelemery(
            ListCreativeTapped,
            m_CreativesTapped.Count == 0 ? NO_TAP : Names(m_CreativesTapped.Values, stripped)
        );
    }

    private static string Names(IEnumerable<string> names, bool stripped) =>
        stripped ? RemoveCreativeFormat(names) : string.Join(",", names);

    private static void ListCampaigns() =>
        AddToHubTelemery(CampaignName, m_CampaignTokens.Count > 0 ? string.Join(",", m_CampaignTokens) : NO_TAP);

    private static void SetDefaultCloseReason()
    {
        // A reason recorded during the showing is kept; "Play" stands in when there is none.
        if (!m_HubTelemetry.ContainsKey(CloseReason))
            AddToHubTelemery(CloseReason, Play);
    }

    /// <summary>
    /// Must follow Send, as it discards what the event was built from. Without it, taps and tokens
    /// would leak into the next showing's events.
    /// </summary>
    private static void ClearShowing()
    {
        m_HubTelemetry.Clear();
        m_CreativesTapped.Clear();
        m_CreativesDisplayed.Clear();
        m_CampaignTokens.Clear();
    }

    /// <summary>
    /// Invariant culture keeps numbers alike on each device: 1.5 is "1.5" even where a comma is the
    /// decimal sign.
    /// </summary>
    private static string Text(IConvertible value) => value.ToString(CultureInfo.InvariantCulture);
}
