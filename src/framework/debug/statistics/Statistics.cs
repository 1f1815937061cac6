/*
 * Keeps the set of profiler recorders, keyed by full class name, together with the overlay that
 * shows them. UpdateProfilerList brings the recorders in line with a wanted list, and
 * SetupVisualOverlay loads the overlay or refreshes the living one. Values are then read by id
 * through the getters. Recorders and overlay end separately: StopAllProfilers leaves the overlay,
 * and DestoryVisuals leaves the recorders. All state hangs on one LaunchState, reached through
 * Own.
 */
using System.Globalization;
using Kelzo.Assets;
using Kelzo.Assets.Addressable;
using Kelzo.Debugging.Dashboard.Statistics.Profilers;

namespace Kelzo.Debugging.Dashboard.Statistics;

/// <summary>The running recorders and their overlay, which stay on screen over the game after the dashboard closes.</summary>
public static class Statistics
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<string, KelzoProfilerRecorder> Profilers = [];
        public AddressableAssetHandle<SceneObject>? StatisticsOverlayHandle;
        public StatisticsOverlay? Overlay;
        public int SamplingSize = 500;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string StatisticsOverlayAddressableName =
        "com.kelzo.debugging.dashboard/OtherResources/Prefabs/Statistics/StatisticsOverlay.prefab";

    public static readonly IReadOnlyList<string> DefaultProfilersList =
    [
        typeof(VerticesCountRecorder).FullName!,
        typeof(TrianglesCountRecorder).FullName!,
        typeof(TotalUsedMemoryRecorder).FullName!,
    ];

    private static Dictionary<string, KelzoProfilerRecorder> _profilers => Own.Profilers;

    public static int SamplingSize
    {
        get => Own.SamplingSize;
        set => Own.SamplingSize = value;
    }

    public static StatisticsOverlay? Overlay => Own.Overlay.IfAlive();

    public static void UpdateProfilerList(IEnumerable<string> names)
    {
        // Copied before anything changes, so duplicates fall away and the caller may even pass the
        // live keys from GetProfilerIds.
        var wanted = names.ToHashSet();
        // ToList fixes the ids to remove first, as the loop changes the dictionary being searched.
        foreach (var id in _profilers.Keys.Where(id => !wanted.Contains(id)).ToList())
        {
            _profilers[id].Stop();
            _profilers.Remove(id);
            Overlay?.RemoveLabel(id);
        }
        foreach (var id in wanted)
        {
            // Recorders already listed are left alone and keep the sampling size they began with;
            // names that yield no recorder are skipped.
            if (_profilers.ContainsKey(id) || ProfilerRecorders.Create(id) is not { } recorder)
                continue;
            recorder.Initialize();
            // A size of zero or less leaves the recorder's own default of 500.
            if (SamplingSize > 0)
                recorder.SetSamplingSize = SamplingSize;
            recorder.Start();
            // No label is made here; for a living overlay that happens in SetupVisualOverlay.
            _profilers[id] = recorder;
        }
    }

    public static void EnableDefaultOptions() => UpdateProfilerList(DefaultProfilersList);

    public static void SetupVisualOverlay()
    {
        if (Overlay is { } overlay)
        {
            overlay.AddMissingLabels();
            return;
        }
        // A handle without an overlay means that a load was already begun, so a second call must
        // not start another.
        if (Own.StatisticsOverlayHandle != null)
            return;
        Own.StatisticsOverlayHandle = DashboardAssets.Handle(StatisticsOverlayAddressableName);
        Own.StatisticsOverlayHandle.Loaded += OverlayLoaded;
        Own.StatisticsOverlayHandle.Load();
    }

    /// <summary>
    /// This is a live view of the keys, so copy it before changing the list while looping over it.
    /// </summary>
    public static IReadOnlyCollection<string> GetProfilerIds() => _profilers.Keys;

    public static string GetLabelNameForId(string id) => _profilers.GetValueOrDefault(id)?.Key ?? "";

    /// <summary>The recorder's value to two places, as the shortest text that reads back the same; empty when unknown.</summary>
    public static string GetUpdatedDataForId(string id) =>
        _profilers.TryGetValue(id, out var recorder) ? Format(recorder.GetAsAverage()) : "";

    /// <summary>
    /// Midpoints go to the even digit: 0.125 gives "0.12" and 0.375 gives "0.38". The invariant
    /// culture keeps the point as decimal separator.
    /// </summary>
    public static string Format(double value) =>
        Math.Round(value, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    public static double GetAverageForId(string id) => _profilers.GetValueOrDefault(id)?.GetAsAverage() ?? 0;

    /// <summary>
    /// True means listed, not running: StopAllProfilers keeps its recorders in the dictionary.
    /// </summary>
    public static bool IsRecorderCurrentlyActive(string id) => _profilers.ContainsKey(id);

    public static void StopAllProfilers()
    {
        foreach (var recorder in _profilers.Values)
            recorder.Stop();
    }

    public static void DestoryVisuals()
    {
        World.Destroy(Overlay?.SceneObject);
        Own.Overlay = null;
        Own.StatisticsOverlayHandle?.Dispose();
        // Clearing the handle lets SetupVisualOverlay load afresh, and makes OverlayLoaded ignore
        // a late event from the old one.
        Own.StatisticsOverlayHandle = null;
    }

    private static void OverlayLoaded(IAssetHandle<SceneObject> handle)
    {
        // Only the handle currently held may create an overlay.
        if (handle != Own.StatisticsOverlayHandle)
            return;
        Own.StatisticsOverlayHandle.Loaded -= OverlayLoaded;
        Own.StatisticsOverlayHandle.InstantiateAsync(made =>
        {
            if (made == null)
                return;
            // Keeps the overlay through scene changes.
            made.KeepAcrossScenes();
            Own.Overlay = made.Get<StatisticsOverlay>();
        });
    }
}
