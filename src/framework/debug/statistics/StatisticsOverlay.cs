/*
 * Keeps a label on screen for each running recorder and refreshes the labels every frame.
 * WhenWoken starts loading the label template; once it is there, AddMissingLabels requests a copy
 * for each profiler id that has none, and LabelArrived places the copy and files it in
 * _dataLabels. Copies arrive by callback, so _pendingLabels holds the ids still under way, and
 * RemoveLabel can call one off before it arrives.
 */
using Engine.Ui;
using Kelzo.Assets;
using Kelzo.Assets.Addressable;

namespace Kelzo.Debugging.Dashboard.Statistics;

/// <summary>The running recorders' values over the game, with a button that saves a picture of the screen.</summary>
public class StatisticsOverlay : Component
{
    public const string SnapshotFolder = "Snapshots";

    internal const string _dataTrackingLabelAddressableName =
        "com.kelzo.debugging.dashboard/OtherResources/Prefabs/Statistics/DataTrackingLabel.prefab";

    internal Transform? _verticalLayoutGroup;
    internal Button? _grabSnapShotButton;

    private readonly Dictionary<string, StatisticsDataLabel> _dataLabels = [];
    private readonly HashSet<string> _pendingLabels = [];
    private AddressableAssetHandle<SceneObject>? _dataTrackingLabel;
    private int _counter;

    public IReadOnlyDictionary<string, StatisticsDataLabel> DataLabels => _dataLabels;

    /// <summary>The file of the last snapshot, or none.</summary>
    public string? LastSnapshot { get; private set; }

    public void AddMissingLabels()
    {
        // Called too early, this does nothing: LabelTemplateLoaded calls it again when the
        // template is there, and the ids are read afresh then.
        if (_dataTrackingLabel is not { IsLoaded: true } handle)
            return;
        foreach (var id in Statistics.GetProfilerIds())
        {
            // The id is marked as pending before the request, so a second call, or a callback that
            // runs at once, finds it in the set.
            if (_dataLabels.ContainsKey(id) || !_pendingLabels.Add(id))
                continue;
            handle.InstantiateAsync(made => LabelArrived(made, id));
        }
    }

    public void RemoveLabel(string id)
    {
        // A label still under way has no object to destroy yet; without its pending mark,
        // LabelArrived throws the copy away.
        _pendingLabels.Remove(id);
        if (_dataLabels.Remove(id, out var label))
            _dataTrackingLabel?.Destroy(label.SceneObject);
    }

    /// <summary>Saves the screen in the data folder, numbered from 0 for each overlay.</summary>
    public void GrabSnapShot()
    {
        // On a stage named Main the first picture is StatisticsSnapShot_Main_0.png, and the next
        // ends in _1.
        var name = string.Format(null, "StatisticsSnapShot_{0}_{1}.png", Stage.Active.Name, _counter);
        LastSnapshot = DataFolder.PathOf(Path.Combine(SnapshotFolder, name));
        Files.CreateFolder(Path.GetDirectoryName(LastSnapshot)!);
        ScreenCapture.SavePng(LastSnapshot);
        Log.Info("Saved " + LastSnapshot);
        _counter++;
    }

    protected override void WhenWoken()
    {
        _grabSnapShotButton.IfAlive()?.Clicked.Add(GrabSnapShot);
        _dataTrackingLabel = DashboardAssets.Handle(_dataTrackingLabelAddressableName);
        _dataTrackingLabel.Loaded += LabelTemplateLoaded;
        _dataTrackingLabel.Load();
    }

    protected override void EachFrame()
    {
        foreach (var (id, label) in _dataLabels)
            label.Show(id);
    }

    protected override void WhenDestroyed()
    {
        _grabSnapShotButton.IfAlive()?.Clicked.Remove(GrabSnapShot);
        _dataTrackingLabel?.Dispose();
        _dataTrackingLabel = null;
    }

    private void LabelTemplateLoaded(IAssetHandle<SceneObject> handle)
    {
        // WhenDestroyed sets the field to null, so a late event from the old handle is ignored.
        if (handle != _dataTrackingLabel)
            return;
        _dataTrackingLabel.Loaded -= LabelTemplateLoaded;
        AddMissingLabels();
    }

    private void LabelArrived(SceneObject? made, string id)
    {
        if (made == null)
            return;
        if (!_pendingLabels.Remove(id) || made.Get<StatisticsDataLabel>() is not { } label)
        {
            _dataTrackingLabel?.Destroy(made);
            return;
        }
        DashboardAssets.Place(made, _verticalLayoutGroup.IfAlive());
        // The title's own text is the format: "{0}:" with the name Triangles becomes "Triangles:".
        if (label.FieldTitle is { } title)
            title.Value = string.Format(null, title.Value, Statistics.GetLabelNameForId(id));
        _dataLabels[id] = label;
    }
}
