/*
 * Builds one play-time record at launch, raises its counters and sends them on as user properties.
 * Initialize has to run first: it reads the saved text or else the old separate values, compares
 * the saved dates with today, and counts the session. After that, PlayTimeTracker calls
 * UpdatePlayTimeTelemetry each time its timer runs out. Both paths end in SetUserProperty, which
 * also saves the whole record. The last launch date and the period start are not in the record but
 * under their own keys in SaveManager.
 */
using System.Globalization;
using System.Text.Json;
using Kelzo.Analytics;
using Kelzo.Saving;
using Kelzo.UserData;
using static Kelzo.Advertisements.Telemetry.PlayTimeTrackerEvents.UserPropertyKeys;

namespace Kelzo.Advertisements.Telemetry;

/// <summary>Keeps the play-time record: minutes, sessions, and the days and months on which the application was used.</summary>
public static class PlayTimeTrackerEvents
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public PlayTimeTracking? PlayTimeTracking;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string SaveKey = "PlayTimeTrackingTelemetry";
    /// <summary>
    /// The same text as the old key of that name, so a date saved before there was a record is
    /// still read.
    /// </summary>
    public const string LastLaunchDateKey = "LastLaunchDateTracker";
    public const string PeriodStartKey = "Last30DayPeriodStartTracker";

    private const int NbOfDaysIn30DayPeriod = 30;

    /// <summary>
    /// The member names are sent as the property names, so renaming one changes what is reported.
    /// </summary>
    public enum UserPropertyKeys
    {
        TOTAL_PLAYTIME_MIN,
        TOTAL_PLAYTIME_MIN_CURRENT_INSTALL,
        DAILY_PLAYTIME,
        TOTAL_NB_SESSIONS_CURRENT_INSTALL,
        TOTAL_NB_ACTIVE_DAYS,
        TOTAL_PLAYTIME_CALENDAR_MONTHS,
        TOTAL_PLAYTIME_30DAY_MONTHS,
    }

    /// <summary>The values were saved one by one under these names before there was a record.</summary>
    private enum OldSaveKeys
    {
        /// <summary>
        /// The member names are read as save keys through nameof, so renaming one loses the value
        /// saved under it.
        /// </summary>
        TotalPlayTime,
        TotalPlayTimeCurrentInstall,
        SessionsCurrentInstall,
        LastLaunchDateTracker,
        ActiveDays,
    }

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public static PlayTimeTracking? PlayTimeTracking
    {
        get => Own.PlayTimeTracking;
        private set => Own.PlayTimeTracking = value;
    }

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>Loads the record and counts this launch.</summary>
    public static PlayTimeTracking Initialize()
    {
        Saves.AddCloudKey(SaveKey, useEncryption: false);
        // The property is set before the checks below because each of them saves through it; while
        // it is null, they would write an empty record over the saved one.
        var record = PlayTimeTracking = Parse(LoadSavedText()) ?? FromOldKeys();

        var today = Clock.Now.Date;
        // With no saved date the last launch is taken as today, so nothing counts as new. It is
        // read here, once, because ValidateActiveDays overwrites the key before the month check
        // needs the old date.
        var lastLaunch = LoadDate(LastLaunchDateKey) ?? today;
        ValidateActiveDays(record, today, lastLaunch);
        ValidateActiveCalendarMonths(record, today, lastLaunch);
        ValidateActive30DayMonths(record, today);
        if (Saves.IsFirstLaunch)
            ResetCurrentInstallValues(record);
        else
            UpdateSession(record);
        return record;
    }

    /// <summary>Counts one minute.</summary>
    public static void UpdatePlayTimeTelemetry()
    {
        if (PlayTimeTracking is not { } record)
        {
            Log.Error("PlayTimeTracking not initialized from Initialization.Launch");
            return;
        }

        // Both counters are raised before the first property is sent, since each of the three
        // calls below saves the record as it then stands.
        record.TotalPlaytime++;
        record.TotalPlaytimeCurrentInstall++;
        SetUserProperty(TOTAL_PLAYTIME_MIN, record.TotalPlaytime);
        SetUserProperty(TOTAL_PLAYTIME_MIN_CURRENT_INSTALL, record.TotalPlaytimeCurrentInstall);
        SetUserProperty(DAILY_PLAYTIME, GetDailyPlaytime(record));
    }

    /// <summary>
    /// Text held by UserDataManager wins over the text in SaveManager. The callback writes to the
    /// captured local, so the return value is what that local holds once LoadString has returned.
    /// </summary>
    private static string LoadSavedText()
    {
        var text = Saves.Load(SaveKey, "");
        UserDataManager.LoadString(
            SaveKey,
            stored =>
            {
                if (!string.IsNullOrEmpty(stored))
                {
                    text = stored;
                    return;
                }
                // Nothing is stored there yet, so the local text moves over; it is handed on
                // before the old copy is removed.
                UserDataManager.SaveString(SaveKey, text);
                Saves.Remove(SaveKey);
            }
        );
        return text;
    }

    /// <summary>
    /// Gives null for empty text, for damaged JSON and for the JSON literal null. Initialize then
    /// falls back to FromOldKeys, so old values that are still saved are used before the defaults.
    /// </summary>
    private static PlayTimeTracking? Parse(string text)
    {
        try
        {
            return text == "" ? null : JsonSerializer.Deserialize(text, PlayTimeJson.Default.PlayTimeTracking);
        }
        catch (JsonException damage)
        {
            Log.Warning($"The play-time record is damaged and starts anew: {damage.Message}");
            return null;
        }
    }

    private static PlayTimeTracking FromOldKeys() =>
        new()
        {
            ActiveDays = Saves.Load(nameof(OldSaveKeys.ActiveDays), 1),
            TotalPlaytime = Saves.Load(nameof(OldSaveKeys.TotalPlayTime), 0),
            TotalPlaytimeCurrentInstall = Saves.Load(nameof(OldSaveKeys.TotalPlayTimeCurrentInstall), 0),
            SessionsCurrentInstall = Saves.Load(nameof(OldSaveKeys.SessionsCurrentInstall), 1),
        };

    /// <summary>
    /// A differing date adds one, however long the gap: with 4 active days, a last launch on Monday
    /// and today a Wednesday, the count becomes 5, not 6. The daily average comes last because it
    /// divides by the new count.
    /// </summary>
    private static void ValidateActiveDays(PlayTimeTracking record, DateTime today, DateTime lastLaunch)
    {
        record.ActiveDays = Counted(record.ActiveDays, lastLaunch != today);
        SaveDate(LastLaunchDateKey, today);
        SetUserProperty(TOTAL_NB_ACTIVE_DAYS, record.ActiveDays);
        SetUserProperty(DAILY_PLAYTIME, GetDailyPlaytime(record));
    }

    private static void ValidateActiveCalendarMonths(PlayTimeTracking record, DateTime today, DateTime lastLaunch)
    {
        // The year is compared too, so the same month a year later is a new one.
        var isNewMonth = (lastLaunch.Year, lastLaunch.Month) != (today.Year, today.Month);
        record.ActiveCalendarMonths = Counted(record.ActiveCalendarMonths, isNewMonth);
        SetUserProperty(TOTAL_PLAYTIME_CALENDAR_MONTHS, record.ActiveCalendarMonths);
    }

    private static void ValidateActive30DayMonths(PlayTimeTracking record, DateTime today)
    {
        // A clock that was set back into an earlier year starts a new period too.
        var saved = LoadDate(PeriodStartKey);
        // Day 30 still belongs to the period and day 31 begins the next. A gap of 95 days adds
        // only one period, which starts today. A missing start date is saved below but adds
        // nothing.
        var isNewPeriod =
            saved is { } start && ((today - start).Days > NbOfDaysIn30DayPeriod || today.Year < start.Year);
        if (saved is null || isNewPeriod)
            SaveDate(PeriodStartKey, today);
        record.Active30DayMonths = Counted(record.Active30DayMonths, isNewPeriod);
        SetUserProperty(TOTAL_PLAYTIME_30DAY_MONTHS, record.Active30DayMonths);
    }

    /// <summary>
    /// Only the values of this install start again. The overall play time and the day and month
    /// counts stay, so a record carried over from an earlier install keeps them.
    /// </summary>
    private static void ResetCurrentInstallValues(PlayTimeTracking record)
    {
        record.TotalPlaytimeCurrentInstall = 0;
        record.SessionsCurrentInstall = 1;
        SetUserProperty(TOTAL_PLAYTIME_MIN_CURRENT_INSTALL, record.TotalPlaytimeCurrentInstall);
        SetUserProperty(TOTAL_NB_SESSIONS_CURRENT_INSTALL, record.SessionsCurrentInstall);
    }

    private static void UpdateSession(PlayTimeTracking record) =>
        SetUserProperty(TOTAL_NB_SESSIONS_CURRENT_INSTALL, ++record.SessionsCurrentInstall);

    /// <summary>The current day or month always counts, so the result is at least one.</summary>
    private static int Counted(int count, bool isNew) => Math.Max(1, isNew ? count + 1 : count);

    /// <summary>
    /// Whole minutes, rounded down: 125 minutes over 4 days give 31. The zero check avoids a
    /// division by zero.
    /// </summary>
    private static int GetDailyPlaytime(PlayTimeTracking record) =>
        record.ActiveDays == 0 ? 0 : record.TotalPlaytime / record.ActiveDays;

    private static void SetUserProperty(UserPropertyKeys name, int value)
    {
        KelzoTelemetry.SetUserProperty(name.ToString(), value.ToString(CultureInfo.InvariantCulture));
        SavePlayTimeTelemetry();
    }

    private static void SavePlayTimeTelemetry() =>
        UserDataManager.SaveString(
            SaveKey,
            JsonSerializer.Serialize(PlayTimeTracking, PlayTimeJson.Default.PlayTimeTracking)
        );

    /// <summary>
    /// Null when the key is missing or its text is no date. Reading and writing both use the
    /// invariant culture, so a change of the device's language does not alter how a date is read.
    /// </summary>
    private static DateTime? LoadDate(string key) =>
        DateTime.TryParse(Saves.Load(key, ""), CultureInfo.InvariantCulture, out var time) ? time.Date : null;

    private static void SaveDate(string key, DateTime date) =>
        Saves.Save(key, date.ToString(CultureInfo.InvariantCulture));
}
