/*
 * Collects named values in one table and sends a fixed selection of them with each event.
 * Challenges and gates fill the table through AddProperty; opening, closing and attempting each
 * refresh the installation value and then call Send. Send reads the table without emptying it and
 * puts Unknown for a key that was never filled. Defaults added along the way stay in the table as
 * well, so they can turn up in later events.
 */
using System.Collections.Immutable;
using Kelzo.Analytics;

namespace Kelzo.AgeGates;

/// <summary>
/// The exit gate's three events, made from one table that the gate and its callers fill. Values stay from one gate to
/// the next until a caller clears them.
/// </summary>
public static class AgeGateTelemetry
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<string, string> Properties = [];
        /// <summary>
        /// Kept outside the table, so clearing the properties does not forget the installed apps.
        /// </summary>
        public string InstalledApps = "";
        public Action<string>? OnAttemptGateEvent;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string EntryPoint = "entry_point";
    public const string EntryPointDetails = "entry_point_details";
    public const string AppName = "app_name";
    public const string HubType = "hub_type";
    public const string CreativeName = "creative_name";
    public const string AppCurrentlyInstalled = "app_currently_installed";
    public const string CloseReason = "close_reason";
    public const string Duration = "duration";
    public const string Attempts = "attempts";
    public const string FirstAttemptCorrectAnswer = "attempt1_correct_answer";
    public const string SecondAttemptCorrectAnswer = "attempt2_correct_answer";
    public const string FirstAttemptImagesShown = "attempt1_images";
    public const string SecondAttemptImagesShown = "attempt2_images";
    public const string ImageAttempts = "attempt_images";
    public const string CorrectImage = "attempt_correct_answer";
    public const string GateType = "gate_type";
    public const string AttemptResult = "attempt_result";
    public const string ParentPositionNumber = "parent_position_number";

    public const string NotCrossPromo = "NotCrossPromo";
    public const string NotApplicable = "N/A";
    public const string Unknown = "Unknown";
    public const string SettingsName = "Settings";

    /// <summary>
    /// Shared by the open and close events; the attempt event lists its keys itself, in another
    /// order.
    /// </summary>
    private static readonly ImmutableArray<string> s_origin =
    [
        EntryPoint,
        EntryPointDetails,
        AppName,
        HubType,
        CreativeName,
    ];
    /// <summary>
    /// Looked up on each use, so the table is the one that belongs to the current launch state.
    /// </summary>
    private static Dictionary<string, string> s_properties => Own.Properties;

    /// <summary>With the number of attempts so far. A handler is held once, however often it is added.</summary>
    public static event Action<string>? OnAttemptGateEvent
    {
        add => Handlers.AddOnce(ref Own.OnAttemptGateEvent, value);
        remove => Own.OnAttemptGateEvent -= value;
    }

    /// <summary>
    /// A null becomes empty text, which counts as filled: neither the defaults nor Unknown will
    /// replace it.
    /// </summary>
    public static void AddProperty(string key, string? value) => s_properties[key] = value ?? "";

    public static void ClearAgeGateTelemetry() => s_properties.Clear();

    /// <summary>App codes with commas between them.</summary>
    public static void SetListOfInstalledApps(string? list) => Own.InstalledApps = list ?? "";

    /// <summary>
    /// Compares whole codes: with "abc,def", "abc" gives "true" and "ab" gives "false". The empty
    /// check comes first because splitting an empty list yields one empty entry, which an empty
    /// code would match.
    /// </summary>
    public static string IsAppInstalled(string? app) =>
        !string.IsNullOrEmpty(app) && Own.InstalledApps.Split(',').Contains(app) ? "true" : "false";

    public static void OpenExitGate()
    {
        // Worked out just before sending, since the app name or the list may have changed since
        // the last event.
        NoteInstallation();
        Send("OpenExitGate", [.. s_origin, AppCurrentlyInstalled]);
    }

    public static void CloseExitGate()
    {
        // TryAdd fills gaps only: a gate closed without any attempt on record reports "0", while a
        // recorded count is kept.
        s_properties.TryAdd(ParentPositionNumber, "0");
        s_properties.TryAdd(Attempts, "0");
        NoteInstallation();
        Send(
            "CloseExitGate",
            [
                .. s_origin,
                Attempts,
                FirstAttemptCorrectAnswer,
                FirstAttemptImagesShown,
                SecondAttemptCorrectAnswer,
                SecondAttemptImagesShown,
                ParentPositionNumber,
                AppCurrentlyInstalled,
                Duration,
                CloseReason,
            ]
        );
    }

    /// <summary>
    /// The challenge must store the duration, the count and the result before this call, since they
    /// are read from the table here.
    /// </summary>
    public static void AttemptAgeGate()
    {
        s_properties.TryAdd(Attempts, "0");
        s_properties.TryAdd(EntryPointDetails, NotApplicable);
        // Because these stay, a close event after an attempt reports NotCrossPromo for an app name
        // that was never given, where an open event before it reported Unknown.
        foreach (var key in (string[])[ImageAttempts, CorrectImage, HubType, CreativeName, AppName])
            s_properties.TryAdd(key, NotCrossPromo);
        // Has to follow the defaults, which supply the app name, and precede the settings case,
        // whose value it would otherwise overwrite.
        NoteInstallation();
        if (s_properties[AppName] == SettingsName)
            s_properties[AppCurrentlyInstalled] = NotApplicable;

        Send(
            "AttemptGate",
            [
                EntryPoint,
                EntryPointDetails,
                GateType,
                AppName,
                Attempts,
                ImageAttempts,
                CorrectImage,
                HubType,
                CreativeName,
                AppCurrentlyInstalled,
                Duration,
                AttemptResult,
            ]
        );
        // Raised after the event is logged. The count is certain to be present, as it was filled
        // above if nobody had set it.
        Own.OnAttemptGateEvent?.Invoke(s_properties[Attempts]);
    }

    /// <summary>
    /// With no app name in the table the lookup gives null, which is reported as "false".
    /// </summary>
    private static void NoteInstallation() =>
        s_properties[AppCurrentlyInstalled] = IsAppInstalled(s_properties.GetValueOrDefault(AppName));

    // In the order given, which is the order of the event's parameters.
    private static void Send(string eventName, string[] keys) =>
        KelzoTelemetry.LogEvent(
            eventName,
            keys.ToDictionary(key => key, key => s_properties.GetValueOrDefault(key, Unknown))
        );
}
