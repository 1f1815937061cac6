/*
 * Restores the saved choice of recorders when the tab loads, and stores it for the next launch.
 * The choice has two parts: the prewarm state says whether to start at launch, and the list under
 * StatisticsTabSaveKey says with which recorders. StatisticsTabLayout, which gets a reference to
 * this tab once its content exists, calls SetLaunchValues and ClearLaunchValues to change both.
 */
using Kelzo.Debugging.Dashboard.Statistics.Profilers;
using Kelzo.Json;
using Kelzo.Saving;

namespace Kelzo.Debugging.Dashboard.Statistics;

/// <summary>Picks the recorders and starts the overlay; the choice can start with the application.</summary>
public class StatisticsTab : ContentTab
{
    public const string StatisticsTabSaveKey = "StatisticsSaveTabData";

    private bool _enabledOnLaunch;

    public override string ContentName => "Statistics";

    public override string ContentPrefabUri =>
        "com.kelzo.debugging.dashboard/OtherResources/Prefabs/Statistics/StatisticsTab.prefab";

    public bool EnabledOnLaunch => _enabledOnLaunch;

    public override void Load()
    {
        base.Load();
        _enabledOnLaunch = GetPrewarmState();
        if (!_enabledOnLaunch)
            return;
        Statistics.UpdateProfilerList(LoadLaunchValues());
        Statistics.SetupVisualOverlay();
    }

    public void SetLaunchValues(IEnumerable<string> names)
    {
        UpdatePrewarmState(true);
        // Without a save manager only the prewarm state changes, and the list is not stored.
        if (!SaveManager.IsInstanceNull)
            SaveManager.Instance.Save(
                StatisticsTabSaveKey,
                KelzoJson.JSONEncode(new List<object>(names)),
                allowICloud: true
            );
    }

    public void ClearLaunchValues()
    {
        UpdatePrewarmState(false);
        if (!SaveManager.IsInstanceNull)
            SaveManager.Instance.Remove(StatisticsTabSaveKey);
    }

    protected override void ContentInstantiated(SceneObject? content)
    {
        base.ContentInstantiated(content);
        if (Content.IfAlive()?.Get<StatisticsTabLayout>() is not { } layout)
            return;
        // Tab is set first, so that OnLaunchToggled finds it should setting IsOn raise Changed.
        layout.Tab = this;
        layout.ShowStatsOnLaunch?.IsOn = _enabledOnLaunch;
    }

    // The list comes back from the cloud too, so whatever it holds is read with care: only known recorders count.
    private static List<string> LoadLaunchValues()
    {
        var text = SaveManager.IsInstanceNull ? "" : SaveManager.Instance.Load(StatisticsTabSaveKey, "");
        List<string> names = [];
        object? saved;
        try
        {
            saved = KelzoJson.JSONDecode(text);
        }
        catch (FormatException)
        {
            saved = null;
        }
        // A value that is no list counts as empty; from a list of one known name, the number 5 and
        // an unknown name, only the first is kept.
        foreach (var item in saved as System.Collections.IList ?? Array.Empty<object>())
        {
            if (item is string name && ProfilerRecorders.IsKnown(name))
                names.Add(name);
        }
        return names;
    }
}
