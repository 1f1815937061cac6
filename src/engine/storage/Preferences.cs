namespace Engine;

/// <summary>
/// One int, float or string a key; a read as another type gives the fallback. Changes reach the disk within
/// a second, on pause and on quit.
/// </summary>
public static class Preferences
{
    private const double FlushDelaySeconds = 0.5;

    private static Dictionary<string, object> values = [];
    private static PreferenceFile? file;
    private static double? flushDue;
    private static bool lastFlushFailed;

    public static IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Raised after each write that reached the disk: a sign that the disk takes files again.</summary>
    public static event Action? Saved;

    public static bool Has(string key) => values.ContainsKey(key);

    /// <summary>The stored int, float or string, whichever it is.</summary>
    public static object? Find(string key) => values.GetValueOrDefault(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void Set(string key, int value) => Store(key, value);

    public static void Set(string key, float value) => Store(key, value);

    public static void Set(string key, string? value) => Store(key, value ?? "");

    public static void Remove(string key)
    {
        if (values.Remove(key))
            ScheduleFlush();
    }

    public static void Clear()
    {
        values.Clear();
        ScheduleFlush();
    }

    /// <summary>Writes pending changes now. When the disk refuses them it answers false and keeps trying.</summary>
    public static bool Flush()
    {
        if (flushDue == null || file == null)
            return true;
        flushDue = null;
        try
        {
            file.Write(values);
            lastFlushFailed = false;
            Saved?.Invoke();
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            if (!lastFlushFailed)
                Log.Error($"The preferences could not be saved: {error.Message}");
            lastFlushFailed = true;
            ScheduleFlush();
        }
        return !lastFlushFailed;
    }

    internal static void Load(string path)
    {
        file = new PreferenceFile(path);
        values = file.Read();
        flushDue = null;
    }

    internal static void FlushIfDue()
    {
        if (Clock.RealTime >= flushDue)
            Flush();
    }

    private static T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Store<T>(string key, T value)
        where T : IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;
        values[key] = value;
        ScheduleFlush();
    }

    private static void ScheduleFlush() => flushDue ??= Clock.RealTime + FlushDelaySeconds;
}
