/*
 * Builds the grid of recorder switches and applies the choice made with them. WhenWoken loads two
 * templates, a row and a switch, and InitializeOnce requests the copies when both are there. Rows
 * arrive by callback and wait in _queuedHorizontalGroups until ButtonArrived needs one. Each
 * switch reports to OnRecorderToggled, which keeps _watchedProfilers, and the two buttons go
 * through Apply, which updates the recorders, sets the sampling size and brings up the overlay.
 * WhenDestroyed frees the copies and both handles.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Ui;
using Kelzo.Assets;
using Kelzo.Assets.Addressable;
using Kelzo.Debugging.Dashboard.Statistics.Profilers;

namespace Kelzo.Debugging.Dashboard.Statistics;

/// <summary>The statistics tab's content: one switch per recorder, four to a row, and the buttons that apply them.</summary>
public partial class StatisticsTabLayout : Component
{
    public const int MaxItemsPerHorizontalGroup = 4;

    internal const string _horizontalGroupAddressableName =
        "com.kelzo.debugging.dashboard/OtherResources/Prefabs/Statistics/HorizontalGroupChild.prefab";
    internal const string _profilerRecorderButtonAddressbleName =
        "com.kelzo.debugging.dashboard/OtherResources/Prefabs/Statistics/ProfilerRecorderButtonPrefab.prefab";

    internal Transform? _bottomViewContent;
    internal ScrollView? _scrollRect;
    internal ScrollBar? _scrollbar;
    internal Button? _enableStatisticsUIButton;
    internal Button? _setDefaultProfilersButton;
    internal TextInput? _setSamplingSize;
    internal Toggle? _showStatsOnLaunch;

    /// <summary>
    /// Full names in the order they were switched on, each at most once.
    /// </summary>
    private readonly List<string> _watchedProfilers = [];
    private readonly Queue<Transform> _queuedHorizontalGroups = [];
    /// <summary>
    /// Rows, and copies of the switch template that lack a StatisticsTabButton; the working
    /// switches are in _dashboardButtons, so WhenDestroyed has to go through both.
    /// </summary>
    private readonly List<SceneObject> _createdObjectRefs = [];
    private readonly Dictionary<string, StatisticsTabButton> _dashboardButtons = [];
    private AddressableAssetHandle<SceneObject>? _horizontalGroupHandle;
    private AddressableAssetHandle<SceneObject>? _buttonHandle;
    private Vector3 _horizontalGroupScale = Vector3.One;
    private Vector3 _buttonScale = Vector3.One;
    private Transform? _currentHorizontalGroup;
    private Dashboard? _dashboard;
    private bool _initialized;
    private StatisticsTab? _statisticsTabReference;

    internal StatisticsTab? Tab
    {
        get => _statisticsTabReference;
        set => _statisticsTabReference = value;
    }

    public Toggle? ShowStatsOnLaunch => _showStatsOnLaunch.IfAlive();

    public IReadOnlyList<string> WatchedProfilers => _watchedProfilers;

    public IReadOnlyDictionary<string, StatisticsTabButton> Buttons => _dashboardButtons;

    /// <summary>
    /// Finds a small letter followed by a capital, so LabelFor turns a full name ending in
    /// .GcUsedMemoryRecorder into "Gc Used Memory Recorder"; a name without a dot is used whole, as
    /// LastIndexOf gives -1 and the cut starts at 0.
    /// </summary>
    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex WordBoundary();

    /// <summary>The label of a recorder's switch: its class name with its words apart.</summary>
    public static string LabelFor(string fullName) =>
        WordBoundary().Replace(fullName[(fullName.LastIndexOf('.') + 1)..], "$1 $2");

    public void OnStatisticsButton() => Apply(() => Statistics.UpdateProfilerList(_watchedProfilers));

    public void OnDefaultButton() => Apply(Statistics.EnableDefaultOptions);

    protected override void WhenWoken()
    {
        _showStatsOnLaunch.IfAlive()?.Changed.Add(OnLaunchToggled);
        _enableStatisticsUIButton.IfAlive()?.Clicked.Add(OnStatisticsButton);
        _setDefaultProfilersButton.IfAlive()?.Clicked.Add(OnDefaultButton);
        _dashboard = World.Find<Dashboard>();

        _horizontalGroupHandle = DashboardAssets.Handle(_horizontalGroupAddressableName);
        // The field is set and the handler added before Load, so that RowTemplateLoaded knows the
        // handle even if loading ends at once.
        _horizontalGroupHandle.Loaded += RowTemplateLoaded;
        _horizontalGroupHandle.Load();
        _buttonHandle = DashboardAssets.Handle(_profilerRecorderButtonAddressbleName);
        _buttonHandle.Loaded += ButtonTemplateLoaded;
        _buttonHandle.Load();
    }

    protected override void WhenDestroyed()
    {
        _showStatsOnLaunch.IfAlive()?.Changed.Remove(OnLaunchToggled);
        _enableStatisticsUIButton.IfAlive()?.Clicked.Remove(OnStatisticsButton);
        _setDefaultProfilersButton.IfAlive()?.Clicked.Remove(OnDefaultButton);
        // Rows go first and may take their switches with them, hence the IfAlive check on each
        // switch; the handles are disposed last, after the copies made from them.
        _createdObjectRefs.ForEach(made => World.Destroy(made.IfAlive()));
        foreach (var button in _dashboardButtons.Values)
            World.Destroy(button.IfAlive()?.SceneObject);
        _createdObjectRefs.Clear();
        _dashboardButtons.Clear();
        _queuedHorizontalGroups.Clear();
        _horizontalGroupHandle?.Dispose();
        _buttonHandle?.Dispose();
        (_horizontalGroupHandle, _buttonHandle) = (null, null);
    }

    private void RowTemplateLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle != _horizontalGroupHandle)
            return;
        _horizontalGroupHandle.Loaded -= RowTemplateLoaded;
        _horizontalGroupScale = handle.Asset?.Transform.LocalScale ?? Vector3.One;
        _horizontalGroupHandle.InstantiateAsync(RowArrived);
        InitializeOnce();
    }

    private void ButtonTemplateLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle != _buttonHandle)
            return;
        _buttonHandle.Loaded -= ButtonTemplateLoaded;
        _buttonScale = handle.Asset?.Transform.LocalScale ?? Vector3.One;
        InitializeOnce();
    }

    private void InitializeOnce()
    {
        // Either template can be the last to load, so both handlers call this, and only the call
        // that finds both loaded goes on.
        if (
            _initialized
            || _horizontalGroupHandle is not { IsLoaded: true } rows
            || _buttonHandle is not { IsLoaded: true } buttons
        )
            return;
        _initialized = true;
        var recorders = ProfilerRecorders.All;
        // The division rounds down, and the row requested in RowTemplateLoaded makes up the rest:
        // 30 recorders give 7 here and 8 in all, with room for 32. An exact multiple of four
        // leaves one row spare.
        for (var i = 0; i < recorders.Length / MaxItemsPerHorizontalGroup; i++)
            rows.InstantiateAsync(RowArrived);
        foreach (var (fullName, _) in recorders)
            buttons.InstantiateAsync(made => ButtonArrived(made, fullName));
    }

    private void RowArrived(SceneObject? row)
    {
        if (row == null)
            return;
        _createdObjectRefs.Add(row);
        DashboardAssets.Place(row, _bottomViewContent.IfAlive());
        // Set after Place, so that the template's scale is the one that stays.
        row.Transform.LocalScale = _horizontalGroupScale;
        _queuedHorizontalGroups.Enqueue(row.Transform);
    }

    private void ButtonArrived(SceneObject? made, string fullName)
    {
        if (made == null)
            return;
        if (made.Get<StatisticsTabButton>() is not { } button)
        {
            _createdObjectRefs.Add(made);
            return;
        }
        button.Setup(LabelFor(fullName), fullName, OnRecorderToggled);
        // A new row is begun when there is none or the current one holds four. If no row is
        // waiting, the switch joins the current row even when that is full, or goes straight into
        // the content when there is no row.
        var full =
            _currentHorizontalGroup.IsAlive() && _currentHorizontalGroup.Children.Count >= MaxItemsPerHorizontalGroup;
        if ((!_currentHorizontalGroup.IsAlive() || full) && _queuedHorizontalGroups.TryDequeue(out var next))
            _currentHorizontalGroup = next;
        DashboardAssets.Place(made, _currentHorizontalGroup.IfAlive() ?? _bottomViewContent.IfAlive());
        made.Transform.LocalScale = _buttonScale;
        _dashboardButtons[fullName] = button;
        // Setup has already added the listener, so if this raises Changed, the running recorder
        // gets into _watchedProfilers.
        if (Statistics.IsRecorderCurrentlyActive(fullName))
            button.Toggle?.IsOn = true;
        if (_scrollRect.IfAlive() is { Content: { } content } scroll)
        {
            Layout.Rebuild(content);
            scroll.VerticalPosition = 1;
        }
    }

    private void OnRecorderToggled(bool isOn, string fullName)
    {
        // Taking the name out first keeps it from being listed twice; switching it on again moves
        // it to the end.
        _watchedProfilers.Remove(fullName);
        if (isOn)
            _watchedProfilers.Add(fullName);
    }

    private void Apply(Action updateRecorders)
    {
        var text = _setSamplingSize.IfAlive()?.Text ?? "";
        // Empty text, letters or a number too large for an int give 0.
        var samplingSize = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : 0;
        updateRecorders();
        Statistics.SamplingSize = samplingSize;
        Statistics.SetupVisualOverlay();
        if (ShowStatsOnLaunch is { IsOn: true })
            SaveLaunchValues();
        _dashboard.IfAlive()?.Deactivate();
    }

    private void SaveLaunchValues()
    {
        // With no recorder chosen, the stored list is left as it was.
        if (_watchedProfilers.Count > 0)
            Tab?.SetLaunchValues(_watchedProfilers);
    }

    private void OnLaunchToggled(bool isOn)
    {
        if (isOn)
            SaveLaunchValues();
        else
            Tab?.ClearLaunchValues();
    }
}
