/*
 * Gathers text values about a visit and sends them as telemetry events. A value first goes into
 * m_DrawerTelemetry through AddTelemetry; AddProperty copies the chosen ones into
 * m_EventProperties, and Send logs those and empties them. The gathered values thus outlast the
 * two drawer events, and CloseKNLandingPage clears them after its own. A value has to be recorded
 * before its key is added, or the event goes out without it or with an older one.
 */
using System.Globalization;
using Engine.Platform;
using Kelzo.Analytics;

/// <summary>
/// What happened on the landing page and in its drawer, reported when the tray opens, when a store page is prompted
/// and when the landing page closes. The last of these empties it, so that each visit reports only its own.
/// </summary>
public static class DrawerUserActivity
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<string, string> DrawerTelemetry = [];
        /// <summary>
        /// Holds the properties of the one event being built, from the first AddProperty until Send
        /// empties it.
        /// </summary>
        public readonly OrderedDictionary<string, string> EventProperties = [];
        public readonly Dictionary<string, string> IconsTapped = [];
        public readonly List<string> CampaignTokens = [];
        /// <summary>
        /// Keeps the position of each tap in order, repeats included, while IconsTapped holds just
        /// the latest icon.
        /// </summary>
        public readonly List<string> DrawerAppsTappedPosition = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string ENTRY_POINT = "entry_point";
    public const string NB_ICONS_TAPPED = "nb_icons_tapped";
    public const string LIST_ICONS_TAPPED = "list_icons_tapped";
    public const string LIST_ICONS_TAPPED_DETAILS = "list_icons_tapped_details";
    public const string CAMPAIGN_NAME = "campaign_name";
    public const string NB_ICONS_TAPPED_OWNED = "nb_icons_tapped_owned";
    public const string DURATION = "duration";
    public const string CLOSE_REASON = "close_reason";
    public const string DRAWER_DISPLAYED = "drawer_displayed";
    public const string CONNECTION_STATUS = "connection_status";
    public const string CONNECTION_TYPE = "connection_type";
    public const string APP_NAME = "app_name";
    public const string APP_NAME_DETAILS = "app_name_details";
    public const string NB_ICONS_DISPLAYED = "nb_icons_displayed";
    public const string LIST_ICONS_DISPLAYED = "list_icons_displayed";
    public const string APP_POSITION = "app_position";
    public const string APP_CURRENTLY_INSTALLED = "app_currently_installed";
    public const string LIST_APPS_OWNED = "list_apps_owned";
    public const string NB_APPS_OWNED = "nb_apps_owned";
    public const string EARLY_CONCEPT_RESPONSE = "early_concept_response";
    public const string POSITION_GAME_TAPPED = "position_game_tapped";

    public const string LANDING_PAGE = "LandingPage";
    public const string PROMPT_OPEN = "PromptOpen";
    public const string CLOSE_APP = "CloseApp";

    private const string NoTap = "NoTap";
    private const string NoApps = "NoApps";

    private static Dictionary<string, string> m_DrawerTelemetry => Own.DrawerTelemetry;

    private static OrderedDictionary<string, string> m_EventProperties => Own.EventProperties;

    private static Dictionary<string, string> m_IconsTapped => Own.IconsTapped;

    private static List<string> m_CampaignTokens => Own.CampaignTokens;

    private static List<string> m_DrawerAppsTappedPosition => Own.DrawerAppsTappedPosition;

    public static void AddTelemetry(string key, string value) => m_DrawerTelemetry[key] = value;

    /// <summary>
    /// Copies the value as it stands now; a later AddTelemetry doesn't reach the event unless the
    /// key is added again. A key that was never recorded is skipped without an error.
    /// </summary>
    public static void AddProperty(string key)
    {
        if (m_DrawerTelemetry.TryGetValue(key, out var value))
            m_EventProperties[key] = value;
    }

    /// <summary>Only the last icon tapped is kept.</summary>
    public static void IconTapped(string app, string iconPath)
    {
        m_IconsTapped.Clear();
        m_IconsTapped[app] = iconPath;
    }

    public static void PromptStore(string campaignToken) => m_CampaignTokens.Add(campaignToken);

    public static void AddDrawerAppTappedPosition(string position) => m_DrawerAppsTappedPosition.Add(position);

    /// <summary>
    /// Positions 3 and then 1 give "3,1"; no taps give "NoTap".
    /// </summary>
    public static void SetDrawerAppsTappedPosition() =>
        AddTelemetry(POSITION_GAME_TAPPED, OrNoTap(string.Join(",", m_DrawerAppsTappedPosition)));

    /// <summary>The hub's reading of the user's record: empty without one.</summary>
    public static string ListOfInstalledApps() => UserActivity.ListOfInstalledApps();

    /// <summary>
    /// The empty case is needed because splitting an empty text gives one empty entry, which would
    /// count as an owned app. Entries aren't trimmed, so "a, b" gives "a" and " b".
    /// </summary>
    public static List<string> ListOfAppsOwned(string? installed) =>
        string.IsNullOrEmpty(installed) ? [] : [.. installed.Split(',')];

    public static void AddConnectionInfo()
    {
        // Any kind of network other than the two named is reported as offline.
        var (status, type) = Plugins.Reachability.Network switch
        {
            NetworkKind.Carrier => ("online", "cellular"),
            NetworkKind.LocalNetwork => ("online", "wifi"),
            _ => ("offline", "No Connection"),
        };
        AddTelemetry(CONNECTION_STATUS, status);
        AddTelemetry(CONNECTION_TYPE, type);
        AddProperty(CONNECTION_STATUS);
        AddProperty(CONNECTION_TYPE);
    }

    public static void OpenKNDrawer()
    {
        // Without a recorded list the event still carries both icon properties, as "NoApps" and
        // "0". A list recorded earlier is left as it is.
        if (!m_DrawerTelemetry.ContainsKey(LIST_ICONS_DISPLAYED))
            NoIconsDisplayed();
        AddProperties(ENTRY_POINT, LIST_ICONS_DISPLAYED, NB_ICONS_DISPLAYED);
        RecordAppsOwned();
        AddProperties(LIST_APPS_OWNED, NB_APPS_OWNED);
        Send("OpenKNDrawer");
    }

    public static void OpenKNPromptDrawer()
    {
        AddProperties(ENTRY_POINT, APP_NAME, APP_NAME_DETAILS, APP_POSITION, LIST_ICONS_DISPLAYED, NB_ICONS_DISPLAYED);
        var installed = ListOfInstalledApps();
        // The app's name is read from the event's properties, so this must run after AddProperties
        // has copied it and before Send empties them. Without a name or a list the answer is
        // "false".
        var isInstalled =
            installed.Length > 0
            && m_EventProperties.TryGetValue(APP_NAME, out var app)
            && installed.Contains(app, StringComparison.Ordinal);
        AddTelemetry(APP_CURRENTLY_INSTALLED, isInstalled ? "true" : "false");
        AddProperty(APP_CURRENTLY_INSTALLED);
        Send("OpenKNPromptDrawer");
    }

    public static void CloseKNLandingPage()
    {
        SetDrawerAppsTappedPosition();
        // IconTapped clears before it adds, so this is 0 or 1: after three taps it is still 1,
        // while the positions list all three.
        AddTelemetry(NB_ICONS_TAPPED, Number(m_IconsTapped.Count));
        AddTelemetry(LIST_ICONS_TAPPED, OrNoTap(string.Join(",", m_IconsTapped.Keys)));
        AddTelemetry(LIST_ICONS_TAPPED_DETAILS, OrNoTap(string.Join(",", m_IconsTapped.Values)));
        AddTelemetry(CAMPAIGN_NAME, OrNoTap(string.Join(",", m_CampaignTokens)));
        var owned = RecordAppsOwned();
        // Counts the owned apps whose name is the tapped one: with "a,b" owned and b tapped, the
        // result is 1.
        AddTelemetry(NB_ICONS_TAPPED_OWNED, Number(owned.Count(m_IconsTapped.ContainsKey)));
        AddProperty(LIST_APPS_OWNED);

        // TryAdd fills in only what is missing, so a reason recorded by a pause, such as
        // "PromptOpen", is kept. These defaults must come before the check below, whose indexer
        // would throw if DRAWER_DISPLAYED were absent.
        m_DrawerTelemetry.TryAdd(CLOSE_REASON, "Play");
        m_DrawerTelemetry.TryAdd(EARLY_CONCEPT_RESPONSE, "N/A");
        m_DrawerTelemetry.TryAdd(DURATION, "0");
        m_DrawerTelemetry.TryAdd(DRAWER_DISPLAYED, "false");
        // A drawer that was never displayed reports no icons, even if a list was recorded, which
        // is overwritten here.
        if (!m_DrawerTelemetry.ContainsKey(LIST_ICONS_DISPLAYED) || m_DrawerTelemetry[DRAWER_DISPLAYED] == "false")
            NoIconsDisplayed();

        AddProperties(
            ENTRY_POINT,
            NB_ICONS_TAPPED,
            LIST_ICONS_DISPLAYED,
            NB_ICONS_DISPLAYED,
            LIST_APPS_OWNED,
            NB_APPS_OWNED,
            LIST_ICONS_TAPPED,
            LIST_ICONS_TAPPED_DETAILS,
            CAMPAIGN_NAME,
            NB_ICONS_TAPPED_OWNED,
            DURATION,
            DRAWER_DISPLAYED,
            CLOSE_REASON,
            EARLY_CONCEPT_RESPONSE,
            POSITION_GAME_TAPPED
        );
        AddConnectionInfo();
        AddProperty(NB_ICONS_TAPPED_OWNED);
        Send("CloseLandingPage");

        // Cleared only after sending, since the event is built from these. The entry point goes
        // too, so the next visit has to record its own.
        m_DrawerTelemetry.Clear();
        m_IconsTapped.Clear();
        m_CampaignTokens.Clear();
        m_DrawerAppsTappedPosition.Clear();
    }

    /// <summary>
    /// Reads the installed apps afresh and records their number and names; the list is returned so
    /// that the closing report can match it with the tapped icon.
    /// </summary>
    private static List<string> RecordAppsOwned()
    {
        var owned = ListOfAppsOwned(ListOfInstalledApps());
        AddTelemetry(NB_APPS_OWNED, Number(owned.Count));
        AddTelemetry(LIST_APPS_OWNED, owned.Count == 0 ? NoApps : string.Join(",", owned));
        return owned;
    }

    private static void NoIconsDisplayed()
    {
        AddTelemetry(LIST_ICONS_DISPLAYED, NoApps);
        AddTelemetry(NB_ICONS_DISPLAYED, "0");
    }

    private static void AddProperties(params string[] keys)
    {
        foreach (var key in keys)
            AddProperty(key);
    }

    private static void Send(string eventName)
    {
        // Logs a copy, so that the Clear below can't empty what was handed to the telemetry.
        KelzoTelemetry.LogEvent(eventName, new Dictionary<string, string>(m_EventProperties));
        m_EventProperties.Clear();
    }

    private static string OrNoTap(string list) => list.Length == 0 ? NoTap : list;

    /// <summary>
    /// The invariant culture keeps the reported numbers the same whatever the device's language.
    /// </summary>
    private static string Number(int count) => count.ToString(CultureInfo.InvariantCulture);
}
