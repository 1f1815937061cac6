/*
 * Turns the settings JSON into links, flags and hidden row ids, and gathers the texts of five
 * sub-documents behind getters that give empty values when a document is absent. Load fills in
 * missing credits and help documents and hands the preference keys to UserPreferences, so it has
 * to run before the switches are read. LoadFromJsonFile replaces the values, while WhenEnabled and
 * WhenDisabled start and stop passing on the sub-documents' updates as this document's own. The
 * reset handler and the rows hidden by code are static and kept per launch, apart from any one
 * document.
 */
using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Configurations.Json;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.Localization;
using Kelzo.Settings.Credits;
using Kelzo.Settings.Help;
using Kelzo.Settings.LocalizedTextFile.HelpAndFaq;
using Kelzo.Settings.LocalizedTextFile.PrivacyPolicy;
using Kelzo.Settings.LocalizedTextFile.UserAgreement;

namespace Kelzo.Settings.Configurations;

/// <summary>
/// The "Settings" document: which rows the parents' screen shows, where its links lead, and the texts behind them.
/// </summary>
public partial class SettingsConfiguration : FilterableConfiguration
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public ResetHandler? ResetHandler;
        public HashSet<string> CustomDisabledSectionIds = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    /// <summary>
    /// Read through s_state on each use, so that the static members follow the current launch
    /// instead of holding on to one state object.
    /// </summary>
    private static LaunchState Own => s_state.Own;

    public static class Keys
    {
        public const string PrivacyPolicyUrl = "PrivacyPolicyUrl";
        public const string UserAgreementUrl = "UserAgreementUrl";
        public const string KelzoUrl = "KelzoUrl";
        public const string FacebookUrl = "FacebookUrl";
        public const string YoutubeUrl = "YoutubeUrl";
        public const string MoreAppsUrl = "MoreAppsUrl";
        public const string ShouldUseAgeGate = "ShouldUseAgeGate";
        public const string ShowESRB = "ShowESRB";
        public const string ESRB = "ESRB";
        public const string DisabledSections = "DisabledSections";
    }

    private readonly PlatformSpecificUrl _moreAppsUrl = new();
    private readonly PlatformSpecificUrl _kelzoUrl = new();
    private readonly LocalizedUrl _privacyPolicyUrl = new();
    private readonly LocalizedUrl _userAgreementUrl = new();
    private readonly HashSet<string> _disabledSectionIds = [];

    /// <summary>
    /// Load creates the credits and help documents when they are null. It leaves the other three
    /// alone, so their getters below answer with empty text until something assigns them.
    /// </summary>
    internal CreditsConfiguration? _credits;
    internal HelpConfiguration? _help;
    internal PrivacyPolicyConfiguration? _privacyPolicy;
    internal UserAgreementConfiguration? _userAgreement;
    internal HelpAndFaqConfiguration? _helpAndFaq;

    /// <summary>The game puts its own in, at start-up; without one there is no reset row.</summary>
    public static ResetHandler? ResetHandler
    {
        get => Own.ResetHandler;
        set => Own.ResetHandler = value;
    }

    /// <summary>Rows that code hides, whatever the document says.</summary>
    public static HashSet<string> CustomDisabledSectionIds
    {
        // Hands out the live set: ids added to it count at the next IsSectionEnabled call, and
        // reading a new document does not clear them.
        get => Own.CustomDisabledSectionIds;
    }

    public override string Key => "Settings";

    /// <summary>Only stored by the buttons: gates are asked for through the gate builder.</summary>
    public string AgeGateFlowAction { get; internal set; } = "GO_TO_AGE_GATE";
    public string HomeButtonFlowAction { get; set; } = "CLOSE";
    public string FacebookUrl { get; private set; } = "";
    public string YoutubeUrl { get; private set; } = "";
    /// <summary>
    /// Load copies these four keys into UserPreferences, so a change made after it has no effect
    /// there until Load runs again.
    /// </summary>
    public string MobileDataPreferenceKey { get; internal set; } = UserPreferences.DefaultKeys.MobileData;
    public string MusicPreferenceKey { get; internal set; } = UserPreferences.DefaultKeys.Music;
    public string SoundEffectsPreferenceKey { get; internal set; } = UserPreferences.DefaultKeys.SoundEffects;
    public string VoiceoversPreferenceKey { get; internal set; } = UserPreferences.DefaultKeys.Voiceovers;

    /// <summary>Templates of rows that the screen adds to its list.</summary>
    public List<SceneObject> CustomButtons { get; } = [];

    public bool ShouldUseAgeGate { get; private set; } = true;
    public bool ShowESRB { get; private set; } = true;
    public ExternalLogo ESRBLogo { get; private set; } = ExternalLogo.Default;
    /// <summary>
    /// Holds the document's ids and not those hidden by code; IsSectionEnabled weighs both.
    /// </summary>
    public IReadOnlySet<string> DisabledSectionIds => _disabledSectionIds;

    public CreditsConfiguration? CreditsDocument => _credits;
    public HelpConfiguration? HelpDocument => _help;
    public PrivacyPolicyConfiguration? PrivacyPolicyDocument => _privacyPolicy;
    public UserAgreementConfiguration? UserAgreementDocument => _userAgreement;
    public HelpAndFaqConfiguration? HelpAndFaqDocument => _helpAndFaq;

    public string Credits => _credits?.Content ?? "";
    public OrderedDictionary<string, string> HowToPlay => _help?.HowToPlay ?? [];
    public string PrivacyPolicy => _privacyPolicy?.Text ?? "";
    public string UserAgreement => _userAgreement?.Text ?? "";
    public string PrivacyPolicyTitle => _privacyPolicy?.Title ?? "";
    public string UserAgreementTitle => _userAgreement?.Title ?? "";
    public string HelpAndFaqTitle => _helpAndFaq?.Title ?? "";

    /// <summary>The page's text and then, with no separator, the address of the questions asked most.</summary>
    public string HelpAndFaq => _helpAndFaq == null ? "" : _helpAndFaq.Text + GetMoreFaqUrl();

    /// <summary>
    /// May hold nulls, so the loops over it go through OfType, which drops them.
    /// </summary>
    private IEnumerable<FilterableConfiguration?> SubDocuments =>
        [_credits, _help, _privacyPolicy, _userAgreement, _helpAndFaq];

    /// <summary>
    /// A row without an id cannot be hidden. Otherwise one set is enough: with AUDIO only in
    /// CustomDisabledSectionIds, the inner test is true and the answer false.
    /// </summary>
    public bool IsSectionEnabled(string? id) =>
        string.IsNullOrEmpty(id) || !(_disabledSectionIds.Contains(id) || CustomDisabledSectionIds.Contains(id));

    /// <summary>
    /// None and undefined values give an empty string, which OpenUrlButtonEffect takes as nothing
    /// to open.
    /// </summary>
    public string GetUrl(SettingsUrlType type) =>
        type switch
        {
            SettingsUrlType.Kelzo => _kelzoUrl.Url,
            SettingsUrlType.MoreApps => _moreAppsUrl.Url,
            SettingsUrlType.Facebook => FacebookUrl,
            SettingsUrlType.Youtube => YoutubeUrl,
            SettingsUrlType.MoreFaq => GetMoreFaqUrl(),
            SettingsUrlType.PrivacyPolicy => _privacyPolicyUrl.Url,
            SettingsUrlType.UserAgreement => _userAgreementUrl.Url,
            _ => "",
        };

    /// <summary>
    /// The address comes from the help document, not from the help and FAQ document whose text it
    /// follows.
    /// </summary>
    public string GetMoreFaqUrl() => _help?.HelpAndFaqUrl ?? "";

    public override void Load()
    {
        base.Load();
        _credits ??= CreateSubDocument<CreditsConfiguration>();
        _help ??= CreateSubDocument<HelpConfiguration>();
        UserPreferences.MobileDataEnabledKey = MobileDataPreferenceKey;
        UserPreferences.MusicEnabledKey = MusicPreferenceKey;
        UserPreferences.SoundEffectsEnabledKey = SoundEffectsPreferenceKey;
        UserPreferences.VoiceoversEnabledKey = VoiceoversPreferenceKey;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Hooks the documents present at this moment. WhenDisabled walks the same fields, so a
        // document swapped out in between would keep its handler.
        foreach (var document in SubDocuments.OfType<FilterableConfiguration>())
            document.Updated += InvokeUpdatedEvent;
    }

    protected override void WhenDisabled()
    {
        foreach (var document in SubDocuments.OfType<FilterableConfiguration>())
            document.Updated -= InvokeUpdatedEvent;
        base.WhenDisabled();
    }

    protected override void LoadFromJsonFile(JsonFile document)
    {
        var values = document.Values;
        LoadMap(_privacyPolicyUrl, values[Keys.PrivacyPolicyUrl]);
        LoadMap(_userAgreementUrl, values[Keys.UserAgreementUrl]);
        LoadMap(_kelzoUrl, values[Keys.KelzoUrl]);
        // The current address is the fallback, so a document without the key keeps it, whereas the
        // flags below go back to true.
        FacebookUrl = values.GetValue(Keys.FacebookUrl, FacebookUrl) ?? "";
        YoutubeUrl = values.GetValue(Keys.YoutubeUrl, YoutubeUrl) ?? "";
        LoadMap(_moreAppsUrl, values[Keys.MoreAppsUrl]);
        ShouldUseAgeGate = values.GetValue(Keys.ShouldUseAgeGate, true);
        ShowESRB = values.GetValue(Keys.ShowESRB, true);
        // The badge is a string that itself contains JSON; without a usable one the default badge
        // applies.
        ESRBLogo = ExternalLogo.Parse(values.GetValue<string>(Keys.ESRB)) ?? ExternalLogo.Default;

        // Cleared first, so that rows hidden by an earlier read can show again. A value that is
        // not an array counts as empty, and entries that are not strings are skipped.
        _disabledSectionIds.Clear();
        foreach (var id in (values[Keys.DisabledSections] as ArrayList ?? []).OfType<string>())
            _disabledSectionIds.Add(id);
    }

    /// <summary>
    /// Anything but a JSON object, a missing key included, leaves the map's addresses as they were.
    /// </summary>
    private static void LoadMap(UrlMap map, object? json)
    {
        if (json is Hashtable addresses)
            map.Load(addresses);
    }

    private static T CreateSubDocument<T>()
        where T : FilterableConfiguration
    {
        var document = Asset.Create<T>();
        document.Name = typeof(T).Name;
        return document;
    }
}
