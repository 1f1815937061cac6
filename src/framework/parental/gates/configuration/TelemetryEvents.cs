/*
 * Reports a finished gate to telemetry. LogResult turns the result into a name and hands it to
 * LogResultEvent, which builds one record and sends it through LogBoth. An Age gate also triggers
 * LogMixedGateEvents, and a key in the save data keeps LogResult from doing that twice.
 */
using System.Globalization;
using Kelzo.Analytics;
using Kelzo.Saving;

namespace Kelzo.AgeGates;

/// <summary>Result events for an application that reports its gates itself.</summary>
public static class TelemetryEvents
{
    public const string ContextName = "AgeGate";
    public const string MixedGate = "MixedGate";
    public const string MixedGateTelemetrySent = "MixedGateTelemetrySent";
    public const string Success = "Success";
    public const string Failed = "Failed";
    public const string Canceled = "Closed";
    public const string Underage = "UnderAge";
    public const string Overage = "OverAge";

    public static void LogResult(
        string contextName,
        string? location,
        AgeGateChallengeType kind,
        AgeGateChallengeResult result,
        int failedAttempts,
        string? telemetryLocation
    )
    {
        // The result's number picks the name, so the array must keep the order of the enum. A
        // number outside 0 to 2 gives null, and no result event is logged.
        if (((string[])[Success, Failed, Canceled]).ElementAtOrDefault((int)result) is { } resultName)
            LogResultEvent(contextName, location, kind, resultName, failedAttempts, telemetryLocation);

        if (kind != AgeGateChallengeType.Age || SaveManager.Instance.ContainsKey(MixedGateTelemetrySent))
            return;
        // The key is saved before the events go out, so a later Age gate stops at the check above.
        SaveManager.Instance.Save(MixedGateTelemetrySent, true);
        LogMixedGateEvents();
    }

    public static void LogResultEvent(
        string contextName,
        string? location,
        AgeGateChallengeType kind,
        string resultName,
        int failedAttempts,
        string? telemetryLocation
    )
    {
        // Any context that contains "AgeGate" is logged under that one name: "ShopAgeGate" becomes
        // "AgeGate", while "Shop" stays. The match is case-sensitive.
        var record = new TelemetryEvent(
            contextName.Contains(ContextName, StringComparison.Ordinal) ? ContextName : contextName
        );
        if (!string.IsNullOrEmpty(location))
            record.AddParameter("Location", location);
        if (resultName != "")
            record.AddParameter("Age Gate Result", resultName);
        record.AddParameter("Failed Attempts", failedAttempts.ToString(CultureInfo.InvariantCulture));
        record.AddParameter("Challenge Type", kind.ToString());

        // With "Shop", Age and Success the name is "Shop.AgeGate.Age.Success". Without a telemetry
        // location it starts at "AgeGate".
        var place = string.IsNullOrEmpty(telemetryLocation) ? "" : telemetryLocation + ".";
        LogBoth($"{place}{ContextName}.{kind}.{resultName}", record);
    }

    public static void LogMixedGateEvents()
    {
        var isUnderage = AgeGate.UserInfo.IsUnderage;
        var record = new TelemetryEvent(MixedGate);
        record.AddParameter("IsUnderage", isUnderage.ToString());
        LogBoth($"{MixedGate}.{(isUnderage ? Underage : Overage)}", record);
    }

    private static void LogBoth(string detailedName, TelemetryEvent record)
    {
        KelzoTelemetry.LogEvent(detailedName, record.GetParameters, ignoreWhitelist: true);
        KelzoTelemetry.LogEvent(record, ignoreWhitelist: true);
    }
}
