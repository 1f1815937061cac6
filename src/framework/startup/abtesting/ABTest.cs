/*
 * Holds the A/B test configuration of the current launch and turns the user's details into JSON
 * for the data server. Initialize creates, fills and loads the configuration, then registers a
 * parameter provider if the data server client exists. ParameterJsonContent reads the
 * configuration and also logs the details as telemetry. It needs Initialize first, while
 * SetIsUserEligible and IsAbInformationAvailable tolerate its absence.
 */
using System.Collections;
using Kelzo.Analytics;
using Kelzo.Configurations;
using Kelzo.Json;
using Kelzo.KelzoNetwork.Services;

namespace Kelzo.ABTesting;

/// <summary>Tells the data server who the user is, so that it can assign a test group and serve that group's variants.</summary>
public static class ABTest
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool IsInitialized;
        public ABTestConfiguration? Configuration;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string DetailsSentEvent = "ABTest_DetailsSent";

    public static bool IsInitialized
    {
        get => Own.IsInitialized;
        private set => Own.IsInitialized = value;
    }

    public static ABTestConfiguration? Configuration
    {
        get => Own.Configuration;
        private set => Own.Configuration = value;
    }

    public static void Initialize()
    {
        if (IsInitialized)
            return;

        Configuration = Asset.Create<ABTestConfiguration>();
        Configuration.Name = nameof(ABTestConfiguration);
        // Attached before Load, so that a response raised during loading is caught too.
        Configuration.ServerResponseReceived += OnFirstServerResponse;
        // An unknown user counts as 0 installs, which SetLocalValues doesn't take for a reinstall.
        Configuration.SetLocalValues(KelzoNetworkService.User?.UserTelemetry.TotalNbInstall ?? 0);
        Configuration.Load();
        // Set after loading: an exception above leaves it false, and the next call starts over.
        IsInitialized = true;

        if (!DataServerClient.IsInstanceNull)
            DataServerClient.Instance.Add(new ABTestParameterProvider());
    }

    /// <summary>The user's details as JSON. Each call is logged as having been sent.</summary>
    public static string ParameterJsonContent(bool humanReadable = false, bool keysAlphabetical = false)
    {
        var user = Configuration ?? throw new InvalidOperationException("A/B testing has not been initialized.");
        // Only the first group is reported. Without any, an empty group stands in, so the
        // telemetry below can still read its fields.
        var group = user.UserGroups is [var first, ..] ? first : new ABTestUserGroup();
        (string Key, object Value)[] details =
        [
            (ABTestConfiguration.StoreLocationKey, user.StoreLocation),
            (ABTestConfiguration.LanguageKey, user.Language),
            (ABTestConfiguration.IsUserNewKey, user.IsUserNew),
            (ABTestConfiguration.IsUserEligibleKey, user.IsUserEligible),
            (ABTestConfiguration.IsInternalKey, user.IsInternal),
            (ABTestConfiguration.IsUserReinstallKey, user.IsUserReinstall),
        ];

        // The group key is present either way, with an empty list when the group isn't valid.
        var json = new Hashtable(details.ToDictionary(), StableKeyComparer.Instance)
        {
            [ABTestConfiguration.UserGroupsKey] = group.IsValid ? new ArrayList { group.ToJson() } : [],
        };
        var text = KelzoJson.JSONEncode(json, humanReadable, keysAlphabetical)!;

        // Telemetry takes strings, so true becomes "True" here, while the JSON table keeps the
        // typed values.
        var parameters = details.ToDictionary(detail => detail.Key, detail => $"{detail.Value}");
        parameters["UserGroupName"] = group.Name;
        parameters["UserGroupVariant"] = group.Variant;
        parameters["ConfigsAffected"] = group.JoinedConfigs;
        KelzoTelemetry.LogEvent(DetailsSentEvent, parameters, ignoreWhitelist: true);
        return text;
    }

    /// <summary>
    /// Builds the JSON anew, so it also logs the event and throws before Initialize. Escaping turns
    /// "{" into "%7B".
    /// </summary>
    public static string ParameterUriContent(bool humanReadable = false, bool keysAlphabetical = false) =>
        Uri.EscapeDataString(ParameterJsonContent(humanReadable, keysAlphabetical));

    /// <summary>
    /// Does nothing before Initialize. Afterwards the property's setter also saves and reports the
    /// value.
    /// </summary>
    public static void SetIsUserEligible(bool value) => Configuration?.IsUserEligible = value;

    /// <summary>
    /// IsInternalSet waits for an authentication update, so this can stay false after Initialize
    /// has finished.
    /// </summary>
    public static bool IsAbInformationAvailable() => Configuration is { IsLocalValuesSet: true, IsInternalSet: true };

    private static void OnFirstServerResponse(DynamicConfiguration configuration)
    {
        Configuration?.InitialDataServerRequestReceived = true;
        // Detaches itself from the sender, so only the first response is handled.
        configuration.ServerResponseReceived -= OnFirstServerResponse;
    }
}
