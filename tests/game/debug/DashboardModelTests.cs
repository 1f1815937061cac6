/*
 * Exercises the dashboard's parts on a bare headless host, without booting the whole game or
 * opening the panel. The tests cover the comma-separated list of launch tabs, how a tab's place is
 * loaded and saved, and the arithmetic of the frame rate displays. Frame times are passed in by
 * hand, so the expected figures can be worked out exactly.
 */
using Kelzo.Debugging;
using Kelzo.Debugging.Dashboard;
using Kelzo.Debugging.Dashboard.Statistics;
using Kelzo.Saving;

namespace Tumblix.Tests.Debugging;

public class DashboardModelTests
{
    /// <summary>
    /// Removing the last name deletes the key rather than storing an empty list, and empty entries
    /// vanish on rewrite: Home,,Statistics without Home becomes Statistics.
    /// </summary>
    [Theory]
    [InlineData(null, "Home", true, "Home")]
    [InlineData("Home", "Home", false, null)]
    [InlineData("Statistics", "Home", true, "Statistics,Home")]
    [InlineData("Statistics,Home", "Home", true, "Statistics,Home")]
    [InlineData("Home,,Statistics", "Home", false, "Statistics")]
    public void The_launch_list_gains_and_loses_a_tab_by_name(
        string? stored,
        string name,
        bool enable,
        string? expected
    )
    {
        using var game = new HeadlessHost();
        if (stored != null)
            Preferences.Set(SerializableTab.PrewarmSaveKey, stored);
        Dashboard.InstanceAllContents();
        var tab = (SerializableTab)Dashboard.GetContent(name)!;

        tab.UpdatePrewarmState(enable);

        Assert.Equal(
            expected,
            Preferences.Has(SerializableTab.PrewarmSaveKey)
                ? Preferences.GetString(SerializableTab.PrewarmSaveKey)
                : null
        );
        Assert.Equal(enable, tab.GetPrewarmState());
    }

    [Fact]
    public void Loading_a_tab_keeps_a_place_that_was_changed_and_not_yet_saved()
    {
        using var game = new HeadlessHost();
        var tab = new HomeTab();
        SaveManager.Instance.Save(tab.TabIndexSaveKey, 4);
        tab.Load();
        Assert.Equal(4, tab.TabIndex);

        // Load must not overwrite this unsaved 1 with the stored 4.
        tab.TabIndex = 1;
        tab.Load();
        Assert.Equal(1, tab.TabIndex);
        tab.Save();
        Assert.Equal(1, SaveManager.Instance.Load(tab.TabIndexSaveKey, -1));
    }

    [Theory]
    [InlineData(500, 10, 10)]
    [InlineData(5, 10, 4)]
    [InlineData(1, 10, 1)]
    [InlineData(0, 10, 1)]
    public void The_average_frame_rate_keeps_fewer_frames_than_the_sampling_size_and_always_the_newest(
        int samplingSize,
        int frames,
        int kept
    )
    {
        using var game = new HeadlessHost();
        Statistics.SamplingSize = samplingSize;
        var display = SceneObject.Create("Overlay").Add<AverageFpsDisplay>();
        for (var i = 0; i < frames; i++)
            display.AddFrame(1 / 50f);
        display.AddFrame(1 / 25f);

        // One slow frame follows the loop, and the count stops one below the sampling size but not
        // under one: size 5 gives min(4 + 1, 4) = 4, size 0 gives min(1 + 1, 1) = 1.
        Assert.Equal(Math.Min(kept + 1, Math.Max(samplingSize - 1, 1)), display.SampleCount);
        Assert.True(display.Average <= 50 && display.Average >= 25);
    }

    [Fact]
    public void The_frame_rate_counter_shows_nothing_for_half_a_second_and_then_both_figures()
    {
        using var game = new HeadlessHost();
        var counter = SceneObject.Create("Counter").Add<ShowFPS>();
        game.Step();
        // Twenty frames make a third of a second, still too short; ten more reach half a second
        // and both figures appear.
        for (var i = 0; i < 20; i++)
            counter.Count(1 / 60f);
        Assert.Equal("", counter.OutputText);
        for (var i = 0; i < 10; i++)
            counter.Count(1 / 60f);
        Assert.Equal("60.00 fps 60.00 avg fps", counter.OutputText);
        Assert.Equal("16.7ms 60fps", Kelzo.Debugging.Dashboard.FPSDisplay.Format(1 / 60f));
    }
}
