using System.Collections;
using System.Collections.Immutable;
using System.Globalization;
using Kelzo.AgeGates;
using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.KelzoNetwork.Services;
using static Kelzo.Advertising.Configurations.AdvertisementAdConfig;

namespace Kelzo.Advertising.Configurations;

/// <summary>The facade's document. It is never cached, so ads stay off until the data server has answered.</summary>
public class AdvertisementHelperConfiguration : FilterableConfiguration
{
    private const int DefaultCooldown = 60;
    private const int DefaultWarningFrequency = 1;
    private const int DefaultAdulthoodAge = 14;
    private const int DefaultIntroTimeOut = 5;
    private const string HubService = "CROSSPROMO";
    private const string FormerHubService = "KELZONETWORKHUB";

    private static readonly ImmutableArray<string> s_defaultDisabledLocations =
    [
        "Parent",
        "Generic_AllTabs",
        "Generic_Settings",
        "Generic_StoreBanner",
        "Generic_Store",
        "Generic_FAQ",
    ];

    /// <summary>The order in which services are tried.</summary>
    public enum PriorityType
    {
        NONE,
        CYCLE,
        WATERFALL,
    }

    private Hashtable m_CooldownIntervals = [];
    private int m_BaseTimedAdCooldown = DefaultCooldown;

    public override string Key => "AdvertisementHelper";
    public override bool IsCacheEnabled => false;

    public bool Enabled { get; private set; }

    /// <summary>The cool-down after an ad of any service. It depends on how often the application was launched.</summary>
    public int SecondsBetweenInterstitials { get; private set; }
    public int TimedAdInterval { get; private set; }
    public bool AdvertisementWarningEnabled { get; private set; }
    public AgeGateChallengeType ChallengeType { get; private set; }
    public bool ExitOnAdvertisementAgeGateFail { get; private set; }
    public bool RemoveAdvertisementOnAgeGateFail { get; private set; }
    public bool AdvertisementWarningShowOnce { get; private set; }
    public int AdvertisementWarningFrequency { get; private set; } = DefaultWarningFrequency;
    public IReadOnlyList<string> AdServices { get; private set; } = [];
    public IReadOnlyList<string> ListOfDisabledLocations { get; private set; } = s_defaultDisabledLocations;
    public IReadOnlyList<string> ListOfEnabledTelemetryLocations { get; private set; } = [];
    public Hashtable FilterActions { get; private set; } = [];
    public bool CheckCacheStatusEverySession { get; private set; }
    public PriorityType AdPriorityType { get; private set; } = PriorityType.WATERFALL;
    public double HourlyIntervalToCheckCacheStatus { get; private set; }
    public int AdulthoodAge { get; private set; } = DefaultAdulthoodAge;
    public int IntroAdvertisementTimeOutTime { get; private set; } = DefaultIntroTimeOut;
    public IReadOnlyList<ConditionalRule> ConditionalLocations { get; private set; } = [];
    public eWarningViewAction WarningViewAction { get; private set; }
    public bool CanToggleAdvertisement { get; private set; }

    public IReadOnlyList<string> CountriesFilteredByAction(string action) =>
        FilterActions.GetValue<Hashtable>(action)?.GetTexts("Countries", []) ?? [];

    protected override void LoadFromJsonFile(JsonFile document)
    {
        if (document is not { Values: { Count: > 0 } values })
            return;

        Enabled = values.GetValue("Enabled", false);
        m_CooldownIntervals = values.GetValue<Hashtable>("CooldownIntervals") ?? new() { ["1"] = DefaultCooldown };
        m_BaseTimedAdCooldown = values.GetValue("BaseTimedAdCooldown", DefaultCooldown);
        ApplyCooldownIntervals();
        ReadWarning(values);

        AdServices = Array.ConvertAll(
            values.GetTexts("ListOfAdServices", ["DefaultService"]).UpperCased(),
            CurrentName
        );
        ListOfDisabledLocations = values.GetTexts("ListOfDisabledLocations", s_defaultDisabledLocations);
        ListOfEnabledTelemetryLocations = values.GetTexts("ListOfEnabledTelemetryLocations", []);
        FilterActions = values.GetValue<Hashtable>("FilterActions") ?? [];
        CheckCacheStatusEverySession = values.GetValue("CheckCacheStatusEverySession", false);
        HourlyIntervalToCheckCacheStatus = values.GetValue("HourlyIntervalToCheckCacheStatus", 0.0);
        IntroAdvertisementTimeOutTime = values.GetValue("IntroAdvertisementTimeOutTime", DefaultIntroTimeOut);
        CanToggleAdvertisement = values.GetValue("CanToggleAdvertisement", false);
        AdPriorityType =
            Enum.TryParse(values["PriorityType"] as string, ignoreCase: true, out PriorityType order)
            && Enum.IsDefined(order)
                ? order
                : PriorityType.WATERFALL;
        if (values["ConditionalLocations"] is ArrayList { Count: > 0 } rules)
            ConditionalLocations = [.. rules.OfType<Hashtable>().Select(ConditionalRule.FromHashtable)];
    }

    private static string CurrentName(string service)
    {
        if (service != FormerHubService)
            return service;

        Log.Error(
            "Please check ListOfAdServices and change KelzoNetworkHub to CrossPromo inside AdvertisementHelper.json"
        );
        return HubService;
    }

    private static int WholeNumber(object? value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture);
        return int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    /// <summary>
    /// The value of the highest launch count that has been reached applies. The document is read before the network
    /// has loaded its user record, so the facade applies it again once the record has counted this launch.
    /// </summary>
    public void ApplyCooldownIntervals()
    {
        var launches = KelzoNetworkService.User?.UserTelemetry.TotalNbLaunch ?? 0;
        foreach (var step in m_CooldownIntervals.Cast<DictionaryEntry>().OrderBy(step => WholeNumber(step.Key)))
        {
            if (WholeNumber(step.Key) <= launches)
                SecondsBetweenInterstitials = WholeNumber(step.Value);
        }
        TimedAdInterval = m_BaseTimedAdCooldown + SecondsBetweenInterstitials;
    }

    private void ReadWarning(Hashtable values)
    {
        AdvertisementWarningEnabled = values.GetValue("AdvertisementWarningEnabled", false);
        ChallengeType = values.GetValue("ChallengeType", AgeGateChallengeType.Default);
        ExitOnAdvertisementAgeGateFail = values.GetValue("ExitOnAdvertisementAgeGateFail", false);
        RemoveAdvertisementOnAgeGateFail = values.GetValue("RemoveAdvertisementOnAgeGateFail", false);
        AdvertisementWarningShowOnce = values.GetValue("AdvertisementWarningShowOnce", false);
        AdvertisementWarningFrequency = values.GetValue("AdvertisementWarningFrequency", DefaultWarningFrequency);
        AdulthoodAge = values.GetValue("AdulthoodAge", DefaultAdulthoodAge);
        WarningViewAction = values.GetValue("WarningViewAction", eWarningViewAction.NONE);
    }
}
