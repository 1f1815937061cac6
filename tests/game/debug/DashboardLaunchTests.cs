/*
 * Starts the game to see what the dashboard carries over and what the cloud can switch on. In the
 * restart tests a first start changes tabs, toggles or recorders through the panel, and a second
 * start on the same data folder checks that they return. Each of those starts boots and disposes
 * its host inside its own Apart.Run call. The cloud tests replace the fixture's switch with a
 * value read from a sample account server, and wait for that read before tapping the corner.
 */
using Kelzo.Debugging.Dashboard;
using Kelzo.Debugging.Dashboard.Statistics;
using Kelzo.Saving.Cloud;
using Tumblix.Playtest;
using static Tumblix.Tests.Debugging.DashboardFixture;

namespace Tumblix.Tests.Debugging;

/// <summary>What the dashboard keeps from one start of the game to the next, and what reaches it from the cloud.</summary>
public sealed class DashboardLaunchTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Tab_buttons_keep_their_order_over_a_restart()
    {
        // A local copy of the path lets the lambdas capture a string instead of the test object.
        var folder = _folder.Root;
        Apart.Run(() =>
        {
            using var game = Boot(dataFolder: folder);
            game.OpenWithCode();
            game.Choose("Statistics");
            game.Choose(EngineConsoleTab.Title);
            game.Tap(Panel!.FindButton(Dashboard.HomeTabName)!.TabCloseButton!);
            // The panel is closed and the game stepped while the host still lives, before the
            // second start reads the saved order.
            Panel.Deactivate();
            game.Step(2);
        });
        Apart.Run(() =>
        {
            using var game = Boot(dataFolder: folder);
            game.OpenWithCode();
            game.Until(() => Panel!.TabButtons.Count == 3, awaited: "three tab buttons");
            game.Step(3);
            // Home was closed in the first start, yet it comes back on opening, placed after the
            // two tabs that were left.
            Assert.Equal(
                ["Statistics", EngineConsoleTab.Title, Dashboard.HomeTabName],
                from button in Panel!.TabButtons
                orderby button.Transform.SiblingIndex
                select button.TabName
            );
        });
    }

    [Fact]
    public void With_the_launch_switch_the_console_holds_the_errors_of_the_next_start()
    {
        var folder = _folder.Root;
        Apart.Run(() =>
        {
            using var game = Boot(dataFolder: folder);
            game.OpenWithCode();
            game.Choose(EngineConsoleTab.Title);
            game.Tap(EngineConsoleTab.ConsoleLayout!.ReceivesInputOnLaunchToggle!);
            Panel!.Deactivate();
            game.Step(2);
        });
        Apart.Run(() =>
        {
            using var game = Boot(dataFolder: folder);
            // Logged before the corner is tapped, so the entry can be held only if the console
            // listens from launch.
            Kelzo.Debugging.Dekelzo.LogError("Broken before anyone looked");
            game.TakeErrors();
            Assert.Contains(
                EngineConsoleTab.Events,
                entry => entry.LogString == "<color=red>Broken before anyone looked</color>"
            );

            game.OpenWithCode();
            game.Choose(EngineConsoleTab.Title);
            game.Step(5);
            Assert.True(EngineConsoleTab.ConsoleLayout!.ReceivesInputOnLaunchToggle!.IsOn);
            Assert.Contains(
                EngineConsoleTab.Events,
                entry => entry.Text?.Value == "<color=red>Broken before anyone looked</color>"
            );
        });
    }

    [Fact]
    public void Statistics_kept_for_launch_come_back_with_their_overlay()
    {
        var folder = _folder.Root;
        Apart.Run(() =>
        {
            using var game = Boot(dataFolder: folder);
            game.OpenWithCode();
            game.Choose("Statistics");
            var layout = World.Find<StatisticsTabLayout>()!;
            // The switches must exist before the lookup by recorder id; 30 is the exact count
            // waited for, so adding or removing a recorder means changing it.
            game.Until(() => layout.Buttons.Count == 30, awaited: "the recorder switches");
            game.Tap(layout.Buttons[Statistics.DefaultProfilersList[1]].Toggle!);
            game.Tap(layout.ShowStatsOnLaunch!);
            game.Tap(layout._enableStatisticsUIButton!);
            game.Step(3);
            Assert.Equal([Statistics.DefaultProfilersList[1]], Statistics.GetProfilerIds());
        });
        Apart.Run(() =>
        {
            using var game = Boot(dataFolder: folder);
            // Nothing opens the panel in this start, so the overlay must appear from the saved
            // settings alone.
            game.Until(() => Statistics.Overlay?.DataLabels.Count == 1, awaited: "the overlay");
            Assert.Equal([Statistics.DefaultProfilersList[1]], Statistics.GetProfilerIds());
        });
    }

    [Fact]
    public void A_malformed_launch_list_starts_no_recorder()
    {
        using var game = Boot(beforeLaunch: () =>
        {
            // The tab is named for launch, while its saved list mixes a type that is no recorder,
            // a number and a recorder-style name.
            Preferences.Set(SerializableTab.PrewarmSaveKey, "Statistics");
            Preferences.Set(
                StatisticsTab.StatisticsTabSaveKey,
                """["System.String", 7, "Kelzo.Debugging.Dashboard.Statistics.Profilers.VerticesCountRecorder"]"""
            );
        });
        // The bad list does not leave the result empty: the first default id is reported.
        Assert.Equal([Statistics.DefaultProfilersList[0]], Statistics.GetProfilerIds());
    }

    [Fact]
    public void The_switch_comes_from_the_account_service()
    {
        using var server = new SampleAccountServer();
        const string id = "tester";
        // The stored key joins account id, game name and preference key, here beginning
        // tester/Tumblix/.
        server.Values[$"{id}/Tumblix/{CloudSaving.ActivateDebuggingDashboardSaveKey}"] = "1";
        var (url, folder) = (server.Url, _folder.Root);
        Apart.Run(() =>
        {
            using var game = Boot(
                isSwitchedOn: false,
                dataFolder: folder,
                beforeLaunch: () =>
                {
                    HostSettings.Set(HostSetting.CloudSaveUrl.Name, url);
                    Preferences.Set(CloudSaving.CloudSavingActiveSaveKey, 1);
                    Preferences.Set(CloudUserData.PublicSaveKey, id);
                },
                adjust: catalog => catalog.AddAsset("Configs/CloudSaving", () => new TextAsset("""{"Enabled":true}"""))
            );
            // The switch arrives with this read, so tapping the corner earlier could find it still
            // off.
            game.Await(() => CloudSaving.IsReadComplete);
            game.OpenWithCode();
            Assert.Equal(Dashboard.HomeTabName, Panel!.ActiveTab?.ContentName);
        });
    }

    [Fact]
    public void A_fresh_folder_given_the_tester_account_reads_it_and_opens_the_dashboard()
    {
        using var data = new SampleDataServer();
        using var account = new SampleAccountServer();
        TesterAccount.Serve(data);
        var folder = _folder.Root;
        TesterAccount.Prepare(folder, account);
        SettingsFile.Merge(folder, data.Settings);
        SettingsFile.Merge(folder, account.Settings);

        // Carries the active tab's name out of the lambda for the check below.
        var tab = "";
        Apart.Run(() =>
        {
            using var game = Boot(isSwitchedOn: false, dataFolder: folder);
            game.Await(() => CloudSaving.IsReadComplete);
            game.OpenWithCode();
            tab = Panel?.ActiveTab?.ContentName ?? "";
        });

        Assert.Equal(Dashboard.HomeTabName, tab);
        // Other operations are filtered out; the rest must be exactly one validate followed by one
        // read.
        Assert.Equal(["validate", "read"], account.Operations.Where(operation => operation is "validate" or "read"));
    }
}
