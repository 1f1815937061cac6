/*
 * Drives the opened dashboard panel in a fully booted game, partly by taps and typing and partly
 * by direct calls on its members. The tests cover locking and unlocking, tab order, the console,
 * the statistics overlay and an example tab. Each one first opens the panel through the fixture's
 * code entry. Steps or waits on the host between an action and its check give the panel frames in
 * which to react.
 */
using Kelzo.Debugging.Dashboard;
using Kelzo.Debugging.Dashboard.Statistics;
using Kelzo.Saving;
using static Tumblix.Tests.Debugging.DashboardFixture;

namespace Tumblix.Tests.Debugging;

public class DashboardPanelTests
{
    [Fact]
    public void The_open_panel_keeps_taps_from_the_game_and_a_locked_one_lets_them_through()
    {
        using var game = Boot();
        game.OpenWithCode();
        // The same tap opens the character popup once the panel is locked, so staying on the main
        // menu shows that the open panel took it.
        game.Tap("Orvella0");
        game.Run(2);
        Assert.Equal("MAIN_MENU", Navigation.SettledView);

        var panel = Panel!;
        panel.OnLockedButtonFired();
        game.Step(2);
        // Locked means drawn at the threshold alpha, with neither the canvas group nor the touch
        // blocker catching input.
        Assert.Equal(
            (Dashboard.AlphaThreshold, false, false),
            (panel._canvasGroup!.Alpha, panel._canvasGroup.BlocksRays, panel._mainTouchBlocker!.TouchHandler!.IsEnabled)
        );
        game.Tap("Orvella0");
        game.UntilView(GameConstants.CHARACTER_SELECT_POPUP);
    }

    [Fact]
    public void A_triple_tap_unlocks_the_panel_with_its_tab_unchanged_and_closing_gives_the_game_back()
    {
        using var game = Boot();
        game.OpenWithCode();
        game.Choose(EngineConsoleTab.Title);
        var panel = Panel!;
        panel.OnLockedButtonFired();
        game.Step(2);

        // No code is entered here: on a locked panel the corner taps restore it directly.
        game.TripleTapCorner();
        Assert.Equal((1f, true), (panel._canvasGroup!.Alpha, panel._mainTouchBlocker!.TouchHandler!.IsEnabled));
        Assert.Equal(EngineConsoleTab.Title, panel.ActiveTab?.ContentName);

        game.Tap(CloseButton(panel));
        Assert.False(IsOpen);
        game.Tap("Orvella0");
        game.UntilView(GameConstants.CHARACTER_SELECT_POPUP);

        // Looks the button up by its path in the scene tree, so renaming Column, Header or Close
        // breaks the test.
        static Engine.Ui.Button CloseButton(Dashboard panel) =>
            panel._displayParent!.Transform.FindChild("Column/Header/Close")!.SceneObject.Require<Engine.Ui.Button>();
    }

    [Fact]
    public void Tab_buttons_keep_their_saved_order_when_the_panel_opens_again()
    {
        using var game = Boot();
        game.OpenWithCode();
        game.Choose("Statistics");
        game.Choose(EngineConsoleTab.Title);
        game.Tap(Panel!.FindButton(Dashboard.HomeTabName)!.TabCloseButton!);
        Assert.Equal(["Statistics", EngineConsoleTab.Title], Names(Panel));

        Panel.Deactivate();
        game.Step(2);
        // With Home gone the console tab is second, hence index 1; the default of -1 would expose
        // an index that was never saved.
        Assert.Equal(1, SaveManager.Instance.Load(Dashboard.TabIndexPrefix + EngineConsoleTab.Title, -1));
        game.TripleTapCorner();
        game.Until(() => Panel.TabButtons.Count == 3, awaited: "three tab buttons");
        game.Step(3);
        Assert.Equal(["Statistics", EngineConsoleTab.Title, Dashboard.HomeTabName], Names(Panel));

        // Sorts by sibling index because that is the order on display, which the list of buttons
        // need not follow.
        static List<string> Names(Dashboard panel) =>
            [.. from button in panel.TabButtons orderby button.Transform.SiblingIndex select button.TabName];
    }

    [Fact]
    public void The_console_shows_a_real_error_in_red_with_its_trace_and_keeps_to_a_typed_limit()
    {
        using var game = Boot();
        game.OpenWithCode();
        game.Choose(EngineConsoleTab.Title);
        Kelzo.Debugging.Dekelzo.LogError("The kettle boiled over");
        for (var i = 0; i < 5; i++)
            Log.Info("Tick " + i);
        game.TakeErrors();
        // The trace toggle goes on after the error was logged, so the entry already present must
        // gain its trace.
        game.Tap(EngineConsoleTab.ConsoleLayout!.StackTraceToggle!);
        game.Step(3);

        var entry = EngineConsoleTab.Events.Single(line => line.LogString.Contains("kettle"));
        Assert.StartsWith("<color=red>The kettle boiled over</color>\n", entry.Text!.Value);
        Assert.Contains(nameof(Kelzo.Debugging.Dekelzo.LogError), entry.Text.Value);

        var console = (EngineConsoleTab)Dashboard.GetContent(EngineConsoleTab.Title)!;
        // Negative, bracketed and non-numeric text gives 200, while spaces around 3 are accepted.
        // The 3 comes last because the count below relies on it.
        foreach (var (typed, limit) in new[] { ("-1", 200), ("(5)", 200), ("abc", 200), (" 3 ", 3) })
        {
            console.SetLimit(typed);
            Assert.Equal(limit, EngineConsoleTab.CurrentConsoleLimit);
        }
        game.Step(3);
        // At least six lines were logged, so lowering the limit must also drop entries already
        // held.
        Assert.Equal(3, EngineConsoleTab.Events.Count);
    }

    [Fact]
    public void Default_statistics_show_changing_figures_and_the_snapshot_is_a_picture()
    {
        using var game = Boot();
        game.OpenWithCode();
        game.Choose("Statistics");
        game.Until(() => World.Find<StatisticsTabLayout>()?.Buttons.Count == 30, awaited: "the recorder switches");
        game.Tap(World.Find<StatisticsTabLayout>()!._setDefaultProfilersButton!);
        game.Until(() => Statistics.Overlay?.DataLabels.Count == 3, awaited: "three labels");
        Assert.False(IsOpen);

        // A set keeps distinct readings only, so two or more after six rounds prove that the
        // figure changes.
        HashSet<string> memory = [];
        for (var i = 0; i < 6; i++)
        {
            game.Draw();
            game.Run(0.6f);
            memory.Add(
                Statistics.GetUpdatedDataForId(
                    typeof(Kelzo.Debugging.Dashboard.Statistics.Profilers.TotalUsedMemoryRecorder).FullName!
                )
            );
        }
        Assert.True(memory.Count > 1);
        Assert.NotEqual("0", Statistics.GetUpdatedDataForId(Statistics.DefaultProfilersList[0]));

        Statistics.Overlay!.GrabSnapShot();
        var bytes = File.ReadAllBytes(Statistics.Overlay.LastSnapshot!);
        // Every PNG file begins with these four bytes.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        Assert.EndsWith($"StatisticsSnapShot_{Stage.Active.Name}_0.png", Statistics.Overlay.LastSnapshot);
    }

    [Fact]
    public void An_example_tab_opened_by_name_takes_typing_and_its_frame_rate_counter_draws()
    {
        using var game = Boot();
        game.OpenWithCode();
        Panel!.LoadContent(Kelzo.Debugging.Dashboard.Example.ExampleContentTab.Title);
        game.Step(5);
        var tab = (Kelzo.Debugging.Dashboard.Example.ExampleContentTab)Panel.ActiveTab!;
        var input = tab.Elements.OfType<Kelzo.Debugging.Dashboard.ContentElements.InputContentElement>().Single();
        List<string> typed = [];
        // Collects each reported text; the last one must hold the whole input.
        input.UpdateStatus += typed.Add;

        game.Tap(input.InputField!);
        game.Type("ok");
        game.Step(3);
        Assert.Equal("ok", input.InputField!.Text);
        Assert.Equal("ok", typed[^1]);

        game.Run(1);
        var counter = World.Find<Kelzo.Debugging.ShowFPS>()!;
        // The rate varies from run to run, so only the two-decimal shape of the text is checked.
        Assert.Matches(@"^\d+\.\d\d fps \d+\.\d\d avg fps$", counter.OutputText);
        Assert.Contains(
            World.FindAll<Engine.Ui.Label>(),
            label => label.Text == counter.OutputText && label.SceneObject.IsActive
        );
    }
}
