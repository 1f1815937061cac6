/*
 * Registers user properties with telemetry, then logs the launch events, when AppInitializer
 * invokes it as a post-initialization action. Most properties are functions that look up their
 * service or preference at each refresh, so they follow later changes, and a missing service gives
 * a default such as 0 or Unknown. The days since the last launch are the exception: they are
 * worked out once and kept in the launch state. The network user's part runs at once if the user
 * is loaded, or else when UserLoaded is raised.
 */
using System.Globalization;
using Kelzo.ABTesting;
using Kelzo.Advertisements.Telemetry;
using Kelzo.Analytics;
using Kelzo.Analytics.Services;
using Kelzo.Authentication.Services;
using Kelzo.Core;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;
using Kelzo.KelzoNetwork.Data;
using Kelzo.KelzoNetwork.Services;
using Kelzo.Localization;
using Kelzo.Platforms.Applications;
using Kelzo.Saving;
using Kelzo.Settings.Configurations;

namespace Kelzo.Initialization.Launch;

/// <summary>Describes the device and the player's settings to telemetry, and logs the launch.</summary>
public class LaunchTelemetryAction : ScriptableAction
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Null until the property is first asked for, then fixed for the rest of the launch.
        /// </summary>
        public string? DaysSinceLastLaunch;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string LastLaunchDateKey = "DefaultDynamicUserProperties.LastLaunchDate";
    public const string ABTestDetailsUpdatedKey = ABTestConfiguration.DetailsUpdatedEvent;

    private const string ShortDate = "d";

    /// <summary>
    /// The date is written and parsed in the same fixed culture, so a change of device language
    /// between launches cannot swap day and month.
    /// </summary>
    private static readonly CultureInfo s_lastLaunchDateCulture = CultureInfo.InvariantCulture;

    private static string LocaleId => CoreServices.Get<ILocalizationService>()?.Locale?.ID ?? "Unknown";

    /// <summary>
    /// Looked up at each call, and null without a hardware service or a display, which the size
    /// properties turn into 0.
    /// </summary>
    private static IDisplay? Display => CoreServices.Get<IHardwareService>()?.GetDevice<IDisplay>();

    /// <summary>The function is asked again whenever the properties are refreshed.</summary>
    public static void SetUserProperty(string key, Func<string> value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        TelemetryServiceManager.SetUserProperty(key, value);
    }

    public static void SetUserProperty(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        TelemetryServiceManager.SetUserProperty(key, value);
    }

    public override void Invoke()
    {
        // The properties go first, so that they are in place before the launch events are logged.
        RegisterUserProperties();
        TriggerTelemetryEvents();
    }

    private static void RegisterUserProperties()
    {
        SetUserProperty("DEVICE_LOCATION", TelemetryLocationInfo.GetNativeCountryCode);
        SetUserProperty(
            "INTERNAL_DEVICE",
            () => Text(CoreServices.Get<IAuthenticationService>()?.IsAuthenticated ?? false)
        );
        SetUserProperty("IS_MUSIC_ENABLED", () => Text(UserPreferences.MusicEnabled));
        SetUserProperty("IS_VOICEOVER_ENABLED", () => Text(UserPreferences.VoiceoversEnabled));
        SetUserProperty("LANGUAGE", () => LocaleId);
        // The first answer must be kept, because RecordLaunchDate replaces the saved date: asked
        // again on the same day, it would give 0.
        SetUserProperty("NB_DAYS_SINCE_LAST_LOGIN", () => Own.DaysSinceLastLaunch ??= Text(RecordLaunchDate()));
        SetUserProperty("PLATFORM", () => "Google");
        SetUserProperty("DEVICE_DISPLAY_WIDTH", () => Text(Display?.Resolution.Width ?? 0));
        SetUserProperty("DEVICE_DISPLAY_HEIGHT", () => Text(Display?.Resolution.Height ?? 0));
        SetUserProperty("DEVICE_DISPLAY_DPI", () => Text(Display?.DensityDpi ?? 0));
        SetUserProperty("DEVICE_DISPLAY_SIZE", () => Text(Display?.PhysicalSize ?? 0));

        // The functions below share this one object and read its figures at each refresh.
        var played = PlayTimeTrackerEvents.Initialize();
        SetUserProperty("TOTAL_PLAYTIME_MIN", () => Text(played.TotalPlaytime));
        SetUserProperty("TOTAL_PLAYTIME_MIN_CURRENT_INSTALL", () => Text(played.TotalPlaytimeCurrentInstall));
        SetUserProperty("TOTAL_PLAYTIME_CALENDAR_MONTHS", () => Text(played.ActiveCalendarMonths));
        SetUserProperty("TOTAL_PLAYTIME_30DAY_MONTHS", () => Text(played.Active30DayMonths));
        SetUserProperty("DAILY_PLAYTIME", () => Text(played.DailyPlayTime));
        SetUserProperty("TOTAL_NB_SESSIONS_CURRENT_INSTALL", () => Text(played.SessionsCurrentInstall));
        SetUserProperty("TOTAL_NB_ACTIVE_DAYS", () => Text(played.ActiveDays));

        // These two are passed as plain strings, so they keep the value they have now.
        SetUserProperty("APP_VERSION", AppInfo.Version);
        SetUserProperty("BUILD_NUMBER", CoreServices.Get<IApplicationService>()?.Revision ?? "dev");
    }

    private static void TriggerTelemetryEvents()
    {
        KelzoTelemetry.StartTimedEvent("Timer.AppLaunchToHome", null, ignoreWhitelist: false);
        LogSetting("Language", LocaleId);
        LogSetting("Music", OnOff(UserPreferences.MusicEnabled));
        LogSetting("SoundEffects", OnOff(UserPreferences.SoundEffectsEnabled));
        LogSetting("VoiceOvers", OnOff(UserPreferences.VoiceoversEnabled));

        // Online, the network's record comes with the ads' answer, after the launch.
        if (KelzoNetworkService.User is { } user)
            LogNetworkLaunch(user);
        else
            KelzoNetworkService.UserLoaded += LogNetworkLaunch;

        // Leaves the method when there is no test, so steps that do not depend on one belong above
        // this line.
        if (ABTest.Configuration is not { } test)
            return;

        test.LaunchTelemetryWasTriggered = true;
        if (test.DetailsUpdatedEventRequired)
            KelzoTelemetry.LogEvent(ABTestDetailsUpdatedKey, null, ignoreWhitelist: true);
    }

    private static void LogNetworkLaunch(KelzoNetworkUser user)
    {
        // Unsubscribes first, so that a later UserLoaded does not log the launch twice. On the
        // direct call there is nothing to remove, which does no harm.
        KelzoNetworkService.UserLoaded -= LogNetworkLaunch;
        user.BuildUserProperties();
        KelzoNetworkUser.LogInitEvents();
    }

    /// <summary>
    /// The setting becomes part of the event name: Music and On give the event
    /// Settings.Settings_Music with the result On.
    /// </summary>
    private static void LogSetting(string setting, string result) =>
        KelzoTelemetry.LogEvent(
            $"Settings.Settings_{setting}",
            new Dictionary<string, string> { ["result"] = result },
            ignoreWhitelist: false
        );

    /// <summary>Saves today's date, and gives the whole days since the one it replaces.</summary>
    private static int RecordLaunchDate()
    {
        var now = Clock.Now;
        // Must be read before the save below overwrites it.
        var saved = SaveManager.Instance.Load(LastLaunchDateKey, "");
        SaveManager.Instance.Save(LastLaunchDateKey, now.ToString(ShortDate, s_lastLaunchDateCulture));
        // The saved text has no time of day, so it parses as midnight: saved on Monday at 23:00
        // and launched on Tuesday at 01:00, the gap is 25 hours and the result 1. A clock set back
        // would give a negative number, which becomes 0, as does text that is not a date.
        return DateTime.TryParse(saved, s_lastLaunchDateCulture, out var last) ? Math.Max(0, (now - last).Days) : 0;
    }

    private static string OnOff(bool isOn) => isOn ? "On" : "Off";

    /// <summary>
    /// The invariant culture keeps values alike on all devices: 5.5 gives "5.5" even where a comma
    /// is usual, and a bool gives "True" or "False".
    /// </summary>
    private static string Text(IConvertible value) => value.ToString(CultureInfo.InvariantCulture);
}
