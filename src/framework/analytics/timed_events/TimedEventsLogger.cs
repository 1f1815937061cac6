/*
 * Turns a timer into one CSV row of date, time, event name, seconds, id and parameters, in that
 * fixed order and without a header row. The file is opened and closed within each call, so no
 * handle is held between rows.
 */
using System.Globalization;

namespace Kelzo.Analytics.TimedEvents;

/// <summary>Appends a row for each reported timer to a CSV file in the data folder.</summary>
public class TimedEventsLogger(string fileName)
{
    private readonly string _fileName = Path.ChangeExtension(fileName, ".csv");

    public bool IsEnabled { get; set; } = true;

    public string LogFilePath => DataFolder.PathOf(_fileName);

    public void LogEvent(TelemetryTimer timer)
    {
        // ChangeExtension hands a null or empty name back unchanged, so this also stops a logger
        // that was made without a name.
        if (!IsEnabled || string.IsNullOrEmpty(_fileName))
            return;

        var (now, culture) = (Clock.Now, CultureInfo.CurrentCulture);
        string[] fields =
        [
            now.ToString("yyyy/MM/dd", culture),
            now.ToString("hh:mm:ss", culture),
            timer.EventName,
            timer.AccumulatedTime.ToString(culture),
            timer.EventId,
            timer.ParametersString,
        ];
        using var file = new StreamWriter(Files.OpenAppend(LogFilePath));
        file.WriteLine(string.Join(',', fields.Select(Quoted)));
    }

    public void DeleteLogFile()
    {
        if (Files.Exists(LogFilePath))
            Files.Delete(LogFilePath);
    }

    /// <summary>
    /// Doubling the inner quotes turns a"b into "a""b", and a comma, as in the decimal 1,5 of some
    /// cultures, stays inside its column.
    /// </summary>
    private static string Quoted(string field) => $"\"{field.Replace("\"", "\"\"")}\"";
}
