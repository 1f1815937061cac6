using System.Threading;

namespace Engine;

/// <summary>
/// One int, float or string a key; a read as another type gives the fallback. Changes reach the disk within
/// a second, on pause and on quit.
/// </summary>
public static class Preferences
{
    private const double FlushDelaySeconds = 0.5;

    /// <summary>A launch's preferences, and where it stands with writing them.</summary>
    internal sealed class State
    {
        // Other files that reach the disk with the preferences, just after them: the content last asked for of each.
        public readonly Dictionary<PreferenceFile, byte[]> Along = [];
        public Dictionary<string, object> Values = [];
        public PreferenceFile? File;
        public double? FlushDue;
        public bool AreValuesOwed;
        public bool LastFlushFailed;

        // A flush that fell due, under way on a worker.
        public Task<Refusals>? Writing;
        public Action? Saved;
        public bool WritesAside;
    }

    private static State Own => Launch.Current.Preferences;

    private static Dictionary<PreferenceFile, byte[]> Along => Own.Along;

    public static IReadOnlyCollection<string> Keys => Own.Values.Keys;

    /// <summary>Raised after each write that reached the disk: a sign that the disk takes files again.</summary>
    public static event Action? Saved
    {
        add => Own.Saved += value;
        remove => Own.Saved -= value;
    }

    /// <summary>
    /// Whether a flush that falls due is written on a worker, so that the disk, which may take tens of milliseconds to
    /// make a file safe, never holds up a frame; a pause, a quit or <see cref="Flush"/> waits for it and writes at
    /// once. For a host that runs in real time: a headless one's seconds take no time at all.
    /// </summary>
    public static bool WritesAside
    {
        get => Own.WritesAside;
        set => Own.WritesAside = value;
    }

    /// <summary>
    /// The copies that the launch found damaged, and the names they were set aside as: what serves is the previous
    /// copy, or nothing.
    /// </summary>
    public static IReadOnlyList<DamagedCopy> Damaged => Own.File?.Damaged ?? [];

    /// <summary>Whether the disk refused the last write of the preferences; they are tried again until one succeeds.</summary>
    public static bool IsRefused => Own.LastFlushFailed;

    public static bool Has(string key) => Own.Values.ContainsKey(key);

    /// <summary>The stored int, float or string, whichever it is.</summary>
    public static object? Find(string key) => Own.Values.GetValueOrDefault(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void Set(string key, int value) => Store(key, value);

    public static void Set(string key, float value) => Store(key, value);

    public static void Set(string key, string? value) => Store(key, value ?? "");

    public static void Remove(string key)
    {
        if (Own.Values.Remove(key))
            ScheduleFlush();
    }

    public static void Clear()
    {
        Own.Values.Clear();
        ScheduleFlush();
    }

    /// <summary>Writes pending changes now. When the disk refuses them it answers false and keeps trying.</summary>
    public static bool Flush()
    {
        TakeWritten(wait: true);
        if (Own.FlushDue == null || Own.File == null)
            return true;
        Take(Write(Owed()));
        return !Own.LastFlushFailed;
    }

    /// <summary>
    /// Has another file reach the disk with the next flush of the preferences, just after them, with this content or
    /// whatever is asked for it before then. Should the disk refuse it, it waits for the flush after.
    /// </summary>
    internal static void WriteAlong(PreferenceFile other, byte[] text)
    {
        Along[other] = text;
        Own.FlushDue ??= Clock.RealTime + FlushDelaySeconds;
    }

    internal static void Load(string path)
    {
        TakeWritten(wait: true);
        Own.File = new PreferenceFile(path);
        Own.Values = Own.File.Read();
        (Own.FlushDue, Own.AreValuesOwed) = (null, false);
        Along.Clear();
    }

    internal static void FlushIfDue()
    {
        TakeWritten(wait: false);
        if (Own.Writing is not null || !(Clock.RealTime >= Own.FlushDue) || Own.File == null)
            return;
        if (!WritesAside)
        {
            Flush();
            return;
        }
        WriteAside(Owed());
    }

    // Apart, for the closure is made as the method that holds it is entered: every frame, were it in the one above. In
    // the pool's common queue, for the frames may run on a thread of the pool, as headless launches do: from its own
    // queue, a wait for the write would take the write back onto the frames' thread.
    private static void WriteAside(Owing owed) =>
        Own.Writing = Task.Factory.StartNew(
            () => Write(owed),
            CancellationToken.None,
            TaskCreationOptions.PreferFairness,
            TaskScheduler.Default
        );

    /// <summary>What a flush writes, taken on the main thread: the preferences, if they changed, then the files along.</summary>
    private static Owing Owed()
    {
        var owed = new Owing(Own.File!, Own.AreValuesOwed ? Own.File!.Text(Own.Values) : null, [.. Along]);
        (Own.FlushDue, Own.AreValuesOwed) = (null, false);
        Along.Clear();
        return owed;
    }

    /// <summary>On any thread. Files along wait while the preferences are refused, for they would be refused too.</summary>
    private static Refusals Write(Owing owed)
    {
        if (owed.Values is { } text)
        {
            try
            {
                owed.File.Write(text);
            }
            catch (Exception error) when (Files.IsDiskError(error))
            {
                return new(error, owed.Along);
            }
        }
        var refused = new List<KeyValuePair<PreferenceFile, byte[]>>();
        Exception? lastRefusal = null;
        foreach (var along in owed.Along)
        {
            try
            {
                along.Key.Write(along.Value);
            }
            catch (Exception error) when (Files.IsDiskError(error))
            {
                refused.Add(along);
                lastRefusal = error;
            }
        }
        return new(null, refused, lastRefusal);
    }

    private static void TakeWritten(bool wait)
    {
        if (Own.Writing is not { } written || !wait && !written.IsCompleted)
            return;
        Own.Writing = null;
        Take(written.GetAwaiter().GetResult());
    }

    /// <summary>On the main thread: what the disk refused is owed again, unless something newer was asked for since.</summary>
    private static void Take(Refusals outcome)
    {
        foreach (var (other, text) in outcome.Along)
            Along.TryAdd(other, text);
        if (outcome.OfValues is { } error)
        {
            if (!Own.LastFlushFailed)
                Log.Error($"The preferences could not be saved: {error.Message}");
            Own.LastFlushFailed = true;
            ScheduleFlush();
            return;
        }
        if (outcome.OfAlong is { } refusal)
            Log.Warning($"A file that goes with the preferences could not be written just now: {refusal.Message}");
        Own.LastFlushFailed = false;
        Own.Saved?.Invoke();
    }

    private static T Get<T>(string key, T fallback) => Own.Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Store<T>(string key, T value)
        where T : IEquatable<T>
    {
        if (Own.Values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;
        Own.Values[key] = value;
        ScheduleFlush();
    }

    private static void ScheduleFlush()
    {
        Own.AreValuesOwed = true;
        Own.FlushDue ??= Clock.RealTime + FlushDelaySeconds;
    }

    /// <summary>The preferences' content, if they changed, and the files along, taken together on the main thread.</summary>
    private sealed record Owing(PreferenceFile File, byte[]? Values, KeyValuePair<PreferenceFile, byte[]>[] Along);

    /// <summary>What the disk refused of a flush: the preferences, or some of the files along.</summary>
    internal sealed record Refusals(
        Exception? OfValues,
        IReadOnlyList<KeyValuePair<PreferenceFile, byte[]>> Along,
        Exception? OfAlong = null
    );
}
