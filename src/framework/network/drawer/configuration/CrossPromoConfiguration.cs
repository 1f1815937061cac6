/*
 * Holds the drawer's settings, locations and apps as read from a JSON document. LoadFromJsonFile
 * fills the plain settings first, then the locations, then the apps, because choosing and ordering
 * the apps depends on settings read before. ReadApps filters the listed codes, caps them and may
 * move installed apps back; FilterAppsByCycleType then rotates that order. Keys names the entries
 * of the document and Defaults holds fallbacks, used both before a load and for missing entries.
 * TextureUris collects from the result the images to fetch.
 */
using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.KelzoNetwork.Utilities;
using UriExtensions = Kelzo.KelzoNetwork.Extensions.UriExtensions;

namespace Kelzo.CrossPromo;

/// <summary>The drawer's document: whether it shows, how it looks and behaves, where, and with which apps.</summary>
public partial class CrossPromoConfiguration : FilterableConfiguration
{
    public enum eAdTextPosition
    {
        LEFT,
        RIGHT,
    }

    /// <summary>
    /// Its order is the tray's order, hence an ordered dictionary. A load clears and refills this
    /// one object, so a caller that holds AppDetails sees it change.
    /// </summary>
    private readonly OrderedDictionary<string, CrossPromoAppData> m_AppDetails = [];
    /// <summary>
    /// Replaced by a new dictionary when a document with values loads, so a caller that holds
    /// Locations keeps the earlier one.
    /// </summary>
    private Dictionary<string, CrossPromoLocation> m_Locations = [];
    private string m_Mask = "";
    private string m_Highlight = "";

    public override string Key => "KelzoNetworkDrawer";

    /// <summary>
    /// The initial values match what LoadFromJsonFile falls back on, so a drawer without a loaded
    /// document behaves like one whose document leaves these entries out.
    /// </summary>
    public bool Enabled { get; private set; } = Defaults.Enabled;
    public bool ReprioritizeInstalledApps { get; private set; } = Defaults.ReprioritizeInstalledApps;
    public bool ShowInstalledApps { get; private set; }
    public bool SkipLandingPage { get; private set; }
    public bool ShowAgeGate { get; private set; }
    public bool ShowAgeGateImage { get; private set; } = Defaults.ShowAgeGateImage;
    public float AgeGateMessageDisplayDelay { get; private set; } = Defaults.AgeGateMessageDisplayDelay;
    public float AutoOpenTime { get; private set; } = Defaults.AutoOpenTime;
    public int StandardImageResolution { get; private set; } = Defaults.StandardImageResolution;
    public float CrossPromoSceneFadeInTime { get; private set; } = Defaults.CrossPromoSceneFadeInTime;
    public string AppCampaignToken { get; private set; } = "";
    public string ProviderToken { get; private set; } = "";
    public float TrayTargetAspectRatio { get; private set; } = Defaults.TrayTargetAspectRatio;
    public float TrayScaler { get; private set; } = Defaults.TrayScaler;
    public string AdTextLocalizationKey { get; private set; } = Defaults.AdTextLocalizationKey;
    public string AdText { get; private set; } = Defaults.AdText;
    public string MaskImagePath => m_Mask;
    public string HighlightImagePath => m_Highlight;
    public eAdTextPosition AdTextPosition { get; private set; }
    public bool HideTrayIfNoContent { get; private set; }
    public float TrayPopUpTime { get; private set; } = Defaults.TrayPopUpTime;
    public bool DisableAppButtonUntilLoaded { get; private set; }
    public bool AutoScrollingEnabled { get; private set; } = Defaults.AutoScrollingEnabled;
    public bool SuppressExitGate { get; private set; } = Defaults.SuppressExitGateOnSuccess;
    public bool DestroyCrossPromoOnDisable { get; private set; } = Defaults.DestroyCrossPromoOnDisable;

    /// <summary>In the order in which the tray offers them.</summary>
    public IReadOnlyDictionary<string, CrossPromoAppData> AppDetails => m_AppDetails;

    public IReadOnlyDictionary<string, CrossPromoLocation> Locations => m_Locations;

    /// <summary>The icons of every app, then the mask and the highlight.</summary>
    public List<string> TextureUris => GetRemoteTextureUris();

    /// <summary>
    /// Null for an app that is not in the tray, such as one that ReadApps filtered out.
    /// </summary>
    public CrossPromoAppData? this[string appCode] => m_AppDetails.GetValueOrDefault(appCode);

    /// <exception cref="ArgumentNullException">Without a locations object.</exception>
    public static Dictionary<string, CrossPromoLocation> GetLocationEntries(
        IReadOnlyDictionary<string, CrossPromoLocation>? previous,
        Hashtable hashtable
    )
    {
        ArgumentNullException.ThrowIfNull(hashtable);
        // Only locations in the new table come back; an earlier one that is gone from it is
        // dropped. An earlier one of the same name is handed to FromHashtable along with the new
        // table.
        var locations = new Dictionary<string, CrossPromoLocation>();
        foreach (DictionaryEntry entry in hashtable)
        {
            // An entry whose key is no string or whose value is no table is passed over without an
            // error.
            if (entry is { Key: string name, Value: Hashtable location })
                locations[name] = CrossPromoLocation.FromHashtable(location, previous?.GetValueOrDefault(name));
        }
        return locations;
    }

    protected override void LoadFromJsonFile(JsonFile document)
    {
        // A null or empty document changes nothing, so the values from before stay. One with any
        // entry sets all of them: a setting it lacks goes back to its default, not to the last
        // value.
        if (document?.Values is not { Count: > 0 } values)
            return;

        Enabled = values.GetValue(Keys.Enabled, Defaults.Enabled);
        SkipLandingPage = values.GetValue(Keys.SkipLandingPage, false);
        ShowAgeGate = values.GetValue(Keys.ShowAgeGate, false);
        ShowAgeGateImage = values.GetValue(Keys.ShowAgeGateImage, Defaults.ShowAgeGateImage);
        AgeGateMessageDisplayDelay = values.GetValue(
            Keys.AgeGateMessageDisplayDelay,
            Defaults.AgeGateMessageDisplayDelay
        );
        AutoOpenTime = values.GetValue(Keys.AutoOpenTime, Defaults.AutoOpenTime);
        StandardImageResolution = values.GetValue(Keys.StandardImageResolution, Defaults.StandardImageResolution);
        CrossPromoSceneFadeInTime = values.GetValue(Keys.CrossPromoSceneFadeInTime, Defaults.CrossPromoSceneFadeInTime);
        AppCampaignToken = values.GetValue(Keys.AppCampaignToken, "") ?? "";
        ProviderToken = values.GetValue(Keys.ProviderToken, "") ?? "";
        TrayTargetAspectRatio = values.GetValue(Keys.TrayTargetAspectRatio, Defaults.TrayTargetAspectRatio);
        TrayScaler = values.GetValue(Keys.TrayScaler, Defaults.TrayScaler);
        AdTextLocalizationKey =
            values.GetValue(Keys.AdTextLocalizationKey, Defaults.AdTextLocalizationKey)
            ?? Defaults.AdTextLocalizationKey;
        AdText = values.GetValue(Keys.AdText, Defaults.AdText) ?? Defaults.AdText;
        m_Mask = values.GetValue(Keys.Mask, "") ?? "";
        m_Highlight = values.GetValue(Keys.Highlight, "") ?? "";
        AdTextPosition = values.GetValue(Keys.AdTextPosition, eAdTextPosition.LEFT);
        HideTrayIfNoContent = values.GetValue(Keys.HideTrayIfNoContent, false);
        TrayPopUpTime = values.GetValue(Keys.TrayPopUpTime, Defaults.TrayPopUpTime);
        DisableAppButtonUntilLoaded = values.GetValue(Keys.DisableAppButtonUntilLoaded, false);
        ReprioritizeInstalledApps = values.GetValue(Keys.ReprioritizeInstalledApps, Defaults.ReprioritizeInstalledApps);
        ShowInstalledApps = values.GetValue(Keys.ShowInstalledApps, false);
        m_MaxNbIconInTray = values.GetValue(Keys.MaxNbIconToShow, 0);
        AutoScrollingEnabled = values.GetValue(Keys.AutoScrollingEnabled, Defaults.AutoScrollingEnabled);
        m_CycleType = values.GetValue(Keys.CycleType, Defaults.CycleType) ?? Defaults.CycleType;
        SuppressExitGate = values.GetValue(Keys.SuppressExitGateOnSuccess, Defaults.SuppressExitGateOnSuccess);
        DestroyCrossPromoOnDisable = values.GetValue(
            Keys.DestroyCrossPromoOnDisable,
            Defaults.DestroyCrossPromoOnDisable
        );

        // Without a locations table an empty one is passed, since null would throw. The result is
        // then no locations, and the controller's Enable logs any name as not found.
        m_Locations = GetLocationEntries(m_Locations, values[Keys.Locations] as Hashtable ?? []);
        // Needs ShowInstalledApps, ReprioritizeInstalledApps and m_MaxNbIconInTray from above, or
        // it would choose by the previous document's values.
        ReadApps(values[Keys.AppDetails] as ArrayList ?? []);
        // Has to follow ReadApps, which rebuilds the list from the document; the other way round,
        // the rotation would be lost.
        FilterAppsByCycleType();
    }

    private void ReadApps(ArrayList appCodes)
    {
        m_AppDetails.Clear();
        // OfType passes over entries that are not strings. A code listed twice keeps its first
        // place and counts once.
        foreach (var code in appCodes.OfType<string>())
        {
            var isHidden =
                (!ShowInstalledApps && AppFilter.IsAppInstalled(code))
                || !KelzoNetworkDistributionUtility.IsAppAvailable(code);
            // A limit of 0 means none. Only accepted apps count, so a hidden one takes up no
            // place: with a limit of 2 and A, B, C, D listed, a hidden A leaves B and C.
            var isFull = m_MaxNbIconInTray != 0 && m_AppDetails.Count >= m_MaxNbIconInTray;
            // An app without metadata is dropped, since CrossPromoAppData reads its title, store
            // key and icon from there.
            if (!isHidden && !isFull && KelzoNetworkCreativesConfiguration.GetAppMetadata(code) is not null)
                m_AppDetails[code] = new CrossPromoAppData(code);
        }

        // False sorts before true and the sort is stable, so with A and C installed, A B C D
        // becomes B D A C. The limit was applied before, so this changes the order but not the
        // choice of apps.
        if (m_AppDetails.Count > 0 && ReprioritizeInstalledApps)
            Reorder([.. m_AppDetails.Keys.OrderBy(AppFilter.IsAppInstalled)]);
    }

    /// <summary>
    /// Built anew at each call from the current apps, in tray order; the first BuildAssetUri adds
    /// the icons to the list it is given.
    /// </summary>
    private List<string> GetRemoteTextureUris()
    {
        var uris = new List<string>();
        foreach (var code in m_AppDetails.Keys)
            UriExtensions.BuildAssetUri(KelzoNetworkCreativesConfiguration.GetAppMetadata(code)?.IconURIInfo, uris);
        foreach (var path in (string[])[m_Mask, m_Highlight])
        {
            // An empty path means that the document names no image, so there is nothing to fetch.
            if (path.Length > 0)
                uris.Add(UriExtensions.BuildAssetUri(path));
        }
        return uris;
    }

    /// <summary>
    /// A name that no longer matches the document raises no error; the setting just takes its
    /// fallback.
    /// </summary>
    public static class Keys
    {
        public const string Enabled = "Enabled";
        public const string SkipLandingPage = "SkipLandingPage";
        public const string ShowAgeGate = "ShowAgeGate";
        public const string ShowAgeGateImage = "ShowAgeGateImage";
        public const string AgeGateMessageDisplayDelay = "AgeGateMessageDisplayDelay";
        public const string AutoOpenTime = "AutoOpenTime";
        public const string StandardImageResolution = "StandardImageResolution";
        public const string CrossPromoSceneFadeInTime = "CrossPromoSceneFadeInTime";
        public const string AppCampaignToken = "AppCampaignToken";
        public const string ProviderToken = "ProviderToken";
        public const string TrayTargetAspectRatio = "TrayTargetAspectRatio";
        public const string TrayScaler = "TrayScaler";
        public const string AdTextLocalizationKey = "AdTextLocalizationKey";
        public const string AdText = "AdText";
        public const string Mask = "Mask";
        public const string Highlight = "Highlight";
        public const string AdTextPosition = "AdTextPosition";
        public const string HideTrayIfNoContent = "HideTrayIfNoContent";
        public const string TrayPopUpTime = "TrayPopUpTime";
        public const string DisableAppButtonUntilLoaded = "DisableAppButtonUntilLoaded";
        public const string ReprioritizeInstalledApps = "ReprioritizeInstalledApps";
        public const string ShowInstalledApps = "ShowInstalledApps";
        public const string MaxNbIconToShow = "MaxNbIconToShow";
        public const string AutoScrollingEnabled = "AutoScrollingEnabled";
        public const string CycleType = "CycleType";
        public const string SuppressExitGateOnSuccess = "SuppressExitGateOnSuccess";
        public const string DestroyCrossPromoOnDisable = "DestroyCrossPromoOnDisable";
        public const string Locations = "Locations";
        public const string AppDetails = "AppDetails";
    }

    /// <summary>
    /// A setting without an entry here falls back on false, 0, an empty string or LEFT, written in
    /// LoadFromJsonFile itself. The controller also reads AutoScrollingEnabled from here when there
    /// is no document.
    /// </summary>
    public static class Defaults
    {
        public const bool Enabled = true;
        public const bool ShowAgeGateImage = true;
        public const float AgeGateMessageDisplayDelay = 1;
        public const float AutoOpenTime = 15;
        public const int StandardImageResolution = 128;
        public const float CrossPromoSceneFadeInTime = 1;
        public const float TrayTargetAspectRatio = 1.333333f;
        public const float TrayScaler = 1;
        public const string AdTextLocalizationKey = "AD_WORD";
        public const string AdText = "AD";
        public const float TrayPopUpTime = 0.3f;
        public const bool ReprioritizeInstalledApps = true;
        public const bool AutoScrollingEnabled = true;
        public const string CycleType = "NoCycle";
        public const bool SuppressExitGateOnSuccess = true;
        public const bool DestroyCrossPromoOnDisable = true;
    }
}
