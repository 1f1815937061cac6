/*
 * Keeps one KelzoNetworkTracking record in step with the backed-up store. The constructor asks for
 * the stored text, and OnStoredTextLoaded turns it into UserTelemetry. LoadTelemetryData must come
 * after that, since loading replaces the whole record and would drop earlier counts. It changes
 * the record only in memory; SaveTelemetry writes it.
 */
using System.Text.Json;
using Kelzo.Debugging;
using Kelzo.KelzoNetwork.Telemetry;
using Kelzo.Saving;
using Kelzo.UserData;

namespace Kelzo.KelzoNetwork.Data;

/// <summary>Loads, counts up and saves the network's record of the user.</summary>
public partial class KelzoNetworkUser
{
    public const string SaveKey = "KelzoNetwork";

    private const string FirstInstallKey = "KelzoNetworkFirstInstall";
    private const string LogTag = "KNW";

    public KelzoNetworkUser()
    {
        SaveManager.Instance.AddCloudKey(SaveKey, useEncryption: false);
        Dekelzo.Log(LogTag, "Loading SaveData from KeyChain");
        UserDataManager.LoadString(SaveKey, OnStoredTextLoaded);
    }

    public static string PlayerTierByLocale => PlayerDefinition.CountryTierByLocale();

    public KelzoNetworkTracking UserTelemetry { get; private set; } = new();

    public void SaveTelemetry() =>
        UserDataManager.SaveString(
            SaveKey,
            JsonSerializer.Serialize(UserTelemetry, KelzoNetworkJson.Default.KelzoNetworkTracking)
        );

    /// <summary>Counts this launch, and this install if it is new, and brings the dates up to date.</summary>
    public void LoadTelemetryData()
    {
        var record = UserTelemetry;
        var saves = SaveManager.Instance;
        // This flag lives in the save manager and the count in the backed-up record. If the record
        // outlives the flag, a stored count of 1 becomes 2, which marks a reinstall below.
        if (!saves.ContainsKey(FirstInstallKey))
        {
            saves.Save(FirstInstallKey, true);
            record.TotalNbInstall++;
        }

        var today = NetworkDates.TodayText;
        var wasInstalledBefore = record.TotalNbInstall > 1;
        // InitialInstallDate is filled first because FirstTimeInstallDate may copy it. On a first
        // install both become today; with a count above 1, a missing FirstTimeInstallDate becomes
        // today even if InitialInstallDate is older.
        if (IsUnknown(record.InitialInstallDate))
            record.InitialInstallDate = today;
        if (IsUnknown(record.FirstTimeInstallDate))
            record.FirstTimeInstallDate = wasInstalledBefore ? today : record.InitialInstallDate;
        if (saves.IsFirstLaunch && wasInstalledBefore)
            record.ReInstallDate = today;

        LogDate("KNW: InitialInstallDate", record.InitialInstallDate);
        LogDate("KNW: FirstTimeInstallDate", record.FirstTimeInstallDate);
        LogDate("KNW: ReInstallDate", record.ReInstallDate);

        // A date that is missing or cannot be parsed gives null, and the previous number of days
        // stays.
        record.NbDaysSinceInitialInstall = DaysSince(record.FirstTimeInstallDate) ?? record.NbDaysSinceInitialInstall;
        record.NbDaysSinceReInstall = DaysSince(record.ReInstallDate) ?? record.NbDaysSinceReInstall;
        record.TotalNbLaunch++;
        record.iCloudEnabled = saves.IsCloudEnabled;
    }

    private static bool IsUnknown(string? date) =>
        string.IsNullOrEmpty(date) || date.Equals("UNKNOWN", StringComparison.OrdinalIgnoreCase);

    private static int? DaysSince(string? date) => (NetworkDates.Today - NetworkDates.Parse(date))?.Days;

    private static void LogDate(string tag, string? date)
    {
        if (!string.IsNullOrEmpty(date))
            Dekelzo.Log(tag, date);
    }

    private static KelzoNetworkTracking Parse(string text)
    {
        try
        {
            // Empty text is no valid JSON, so it is handled before the parser; the JSON literal
            // null also gives a new record.
            return text.Length == 0
                ? new()
                : JsonSerializer.Deserialize(text, KelzoNetworkJson.Default.KelzoNetworkTracking) ?? new();
        }
        catch (JsonException exception)
        {
            Log.Warning($"The saved network record is damaged, and starts anew: {exception.Message}");
            return new();
        }
    }

    // Older versions kept the record in the save manager; it moves to the store that the device backs up.
    private void OnStoredTextLoaded(string text)
    {
        if (text.Length == 0)
        {
            // The old text is read before its key is removed. If there is none either, the text
            // stays empty and Parse returns a new record.
            text = SaveManager.Instance.Load(SaveKey, "");
            SaveManager.Instance.Remove(SaveKey);
            UserDataManager.SaveString(SaveKey, text);
        }
        UserTelemetry = Parse(text);
    }
}
