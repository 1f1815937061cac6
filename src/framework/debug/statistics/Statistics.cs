using System.Globalization;
using Kelzo.Assets;
using Kelzo.Assets.Addressable;
using Kelzo.Debugging.Dashboard.Statistics.Profilers;

namespace Kelzo.Debugging.Dashboard.Statistics;

/// <summary>The running recorders and their overlay, which stay on screen over the game after the dashboard closes.</summary>
public static class Statistics
{
    public const string StatisticsOverlayAddressableName =
        "com.kelzo.debugging.dashboard/OtherResources/Prefabs/Statistics/StatisticsOverlay.prefab";

    public static readonly IReadOnlyList<string> DefaultProfilersList =
    [
        typeof(VerticesCountRecorder).FullName!,
        typeof(TrianglesCountRecorder).FullName!,
        typeof(TotalUsedMemoryRecorder).FullName!,
    ];

    private static readonly Dictionary<string, KelzoProfilerRecorder> _profilers = [];
    private static AddressableAssetHandle<SceneObject>? _statisticsOverlayHandle;
    private static StatisticsOverlay? _overlay;
    private static int _samplingSize = 500;

    public static int SamplingSize
    {
        get => _samplingSize;
        set => _samplingSize = value;
    }

    public static StatisticsOverlay? Overlay => _overlay.IfAlive();

    public static void UpdateProfilerList(IEnumerable<string> names)
    {
        var wanted = names.ToHashSet();
        foreach (var id in _profilers.Keys.Where(id => !wanted.Contains(id)).ToList())
        {
            _profilers[id].Stop();
            _profilers.Remove(id);
            Overlay?.RemoveLabel(id);
        }
        foreach (var id in wanted)
        {
            if (_profilers.ContainsKey(id) || ProfilerRecorders.Create(id) is not { } recorder)
                continue;
            recorder.Initialize();
            if (SamplingSize > 0)
                recorder.SetSamplingSize = SamplingSize;
            recorder.Start();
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
        if (_statisticsOverlayHandle != null)
            return;
        _statisticsOverlayHandle = DashboardAssets.Handle(StatisticsOverlayAddressableName);
        _statisticsOverlayHandle.Loaded += OverlayLoaded;
        _statisticsOverlayHandle.Load();
    }

    public static IReadOnlyCollection<string> GetProfilerIds() => _profilers.Keys;

    public static string GetLabelNameForId(string id) => _profilers.GetValueOrDefault(id)?.Key ?? "";

    /// <summary>The recorder's value to two places, as the shortest text that reads back the same; empty when unknown.</summary>
    public static string GetUpdatedDataForId(string id) =>
        _profilers.TryGetValue(id, out var recorder) ? Format(recorder.GetAsAverage()) : "";

    public static string Format(double value) =>
        Math.Round(value, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    public static double GetAverageForId(string id) => _profilers.GetValueOrDefault(id)?.GetAsAverage() ?? 0;

    public static bool IsRecorderCurrentlyActive(string id) => _profilers.ContainsKey(id);

    public static void StopAllProfilers()
    {
        foreach (var recorder in _profilers.Values)
            recorder.Stop();
    }

    public static void DestoryVisuals()
    {
        World.Destroy(Overlay?.SceneObject);
        _overlay = null;
        _statisticsOverlayHandle?.Dispose();
        _statisticsOverlayHandle = null;
    }

    private static void OverlayLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle != _statisticsOverlayHandle)
            return;
        _statisticsOverlayHandle.Loaded -= OverlayLoaded;
        _statisticsOverlayHandle.InstantiateAsync(made =>
        {
            if (made == null)
                return;
            made.KeepAcrossScenes();
            _overlay = made.Get<StatisticsOverlay>();
        });
    }
}
