using System.Collections;
using Kelzo.Analytics;
using Kelzo.Configurations;
using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.ABTesting;

/// <summary>The "ABTest" document, in which the server names the user's groups and may correct their details.</summary>
public partial class ABTestConfiguration : FilterableConfiguration
{
    internal const string StoreLocationKey = "StoreLocation";
    internal const string LanguageKey = "Language";
    internal const string IsUserNewKey = "IsUserNew";
    internal const string IsUserEligibleKey = "IsUserEligible";
    internal const string IsUserReinstallKey = "IsUserReinstall";
    internal const string IsInternalKey = "IsInternal";
    internal const string UserGroupsKey = "UserGroups";
    internal const string DetailsUpdatedEvent = "ABTest_DetailsUpdated";

    private const string JoinedWhileNotEligibleEvent = "ABTest_JoinedWhileNotEligible";
    private const string Unknown = "XX";
    private const string NotApplicable = "N/A";

    private readonly List<ABTestUserGroup> _userGroups = [];
    private readonly HashSet<string> _affectedConfigProperties = [];
    private string _existingGroupName = "";
    private bool _isExistingGroup;

    public override string Key => "ABTest";

    public override bool IsCacheEnabled => false;

    public IReadOnlyList<ABTestUserGroup> UserGroups => _userGroups;

    public bool InitialDataServerRequestReceived { get; set; }
    public bool LaunchTelemetryWasTriggered { get; set; }

    /// <summary>The details changed before the launch telemetry ran, which then logs the event.</summary>
    public bool DetailsUpdatedEventRequired { get; set; }

    protected override void LoadFromJsonFile(JsonFile configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        Report(Properties.DeviceLocation, DataServerClient.ClientCountryCode);

        var changed = ReadDetails(configuration.Values);
        if (configuration.Values[UserGroupsKey] is ArrayList groups)
            changed |= ReadGroups(groups);

        if (changed && !_isExistingGroup && _userGroups.Count > 0)
        {
            if (LaunchTelemetryWasTriggered)
                KelzoTelemetry.LogEvent(DetailsUpdatedEvent, null, ignoreWhitelist: true);
            else
                DetailsUpdatedEventRequired = true;
        }

        if (!IsUserNew && _userGroups.Count == 0)
            foreach (var property in Properties.ResetOnReinstall)
                Report(property, NotApplicable);
    }

    // A user who has played without their variants would spoil the test. A duplicate is no failure: its twin goes on.
    protected override void OnServerResponseError(DataServerRequest request)
    {
        base.OnServerResponseError(request);
        if (!InitialDataServerRequestReceived && request.Error != DataServerRequestError.Duplicate)
            IsUserEligible = false;
    }

    /// <summary>True when a detail changed.</summary>
    private bool ReadDetails(Hashtable answer)
    {
        var before = (StoreLocation, Language, IsUserNew, IsUserEligible, IsInternal);
        if (answer.GetValue<string>(StoreLocationKey) is { } storeLocation and not Unknown)
            StoreLocation = storeLocation;
        if (answer.ContainsKey(LanguageKey))
            Language = answer.GetValue<string>(LanguageKey) ?? Unknown;
        if (answer.ContainsKey(IsUserNewKey))
            IsUserNew = answer.GetValue(IsUserNewKey, true);
        if (!answer.GetValue(IsUserEligibleKey, true))
            IsUserEligible = false;
        if (answer.GetValue(IsInternalKey, false))
            IsInternal = true;
        return before != (StoreLocation, Language, IsUserNew, IsUserEligible, IsInternal);
    }

    /// <summary>True when the user was in no group and now is in one.</summary>
    private bool ReadGroups(ArrayList groups)
    {
        var hadGroup = _userGroups.Count > 0;
        _userGroups.Clear();
        foreach (var group in groups.OfType<Hashtable>().Select(ABTestUserGroup.FromJson).Where(group => group.IsValid))
        {
            group.Save();
            Join(group);
            foreach (var property in group.ConfigsAffected.Select(GetLocationProperty))
            {
                if (_affectedConfigProperties.Add(property))
                    Report(property, LocationMap[Location.AbTest]);
            }
            _isExistingGroup |= group.Name == _existingGroupName;
        }

        var joined = !hadGroup && _userGroups.Count > 0;
        if (joined && !IsUserEligible)
            KelzoTelemetry.LogEvent(JoinedWhileNotEligibleEvent, null, ignoreWhitelist: true);
        return joined;
    }

    private void Join(ABTestUserGroup group)
    {
        _userGroups.Add(group);
        Report(Properties.Name, group.Name);
        Report(Properties.Variant, group.Variant);
        Report(Properties.AffectedConfigs, group.JoinedConfigs);
    }
}
