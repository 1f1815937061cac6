/*
 * Runs the flow manager in a booted headless game against a small definition of views, popups and
 * actions, and checks what the views are told, in which order, and which scenes stay open. Scenes
 * are built by catalog factories, mostly around a Witness view that writes each call it receives
 * to the shared Steps list. The constructor launches A and clears that list, so each test starts
 * from an open A. Tests then trigger actions, usually through Go, which waits for the flow to
 * settle before anything is compared.
 */
using Kelzo.Flow;
using Kelzo.Flow.LoadingScreens;
using Kelzo.Flow.Prompts;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;
using Kelzo.UI.Components;
using Tumblix.Scenes;

namespace Kelzo.Tests.Flow;

public sealed class FlowManagerTests : IDisposable
{
    /// <summary>
    /// Views whose scenes are compared have one-letter keys, since OpenScenes skips longer names. A
    /// exits on back and P closes on back, which the back key test relies on.
    /// </summary>
    private const string Definition = """
        <flow clearActionQueue="false">
          <action key="A" view="A" /><action key="B" view="B" /><action key="Lost" view="Lost" />
          <action key="P" view="P" popup="true" /><action key="Q" view="Q" popup="true" />
          <action key="Swap" view="Q" popup="true" unstackPreviousPopup="true" />
          <action key="Leave" view="B" unstackAllPopup="true" />
          <action key="Again" view="A" reload="true" />
          <action key="Load" view="B" loading="true" />
          <action key="Later" view="P" popup="true" queue="true" />
          <action key="Guide" view="Guide" popup="true" />
          <action key="Covered" view="Covered" />
          <action key="CLOSE" />
          <view key="A" name="A" exitsOnBack="true" /><view key="B" name="B" />
          <view key="P" name="P" defaultAction="CLOSE" /><view key="Q" name="Q" />
          <view key="Lost" name="Lost" /><view key="Guide" name="Guide" /><view key="Covered" name="Covered" />
        </flow>
        """;

    /// <summary>
    /// Static because the catalog's factories build the views, which have no reference to the test.
    /// It outlives a single test, hence the clearing in the constructor.
    /// </summary>
    private static readonly List<string> Steps = [];

    /// <summary>
    /// As a field initializer this runs before the constructor body, so the definition and scenes
    /// are in the catalog before Launch asks for them.
    /// </summary>
    private readonly HeadlessHost _game = HeadlessGame.Boot(adjust: catalog =>
    {
        catalog.AddAsset(FlowManager.DefaultFlowResourcePath, () => new TextAsset(Definition));
        foreach (var name in (string[])["B", "P", "Q"])
            catalog.AddScene(name, () => SceneObject.Asleep(name).Add<Witness>().SceneObject);
        catalog.AddScene(
            "A",
            () =>
            {
                var root = SceneObject.Asleep("A").Add<Witness>().SceneObject;
                root.RoundButton("Play", 300, 200);
                return root;
            }
        );
        // The root's name differs from the scene's. Going there closes A, but no view loads and
        // the flow is left without a live current view.
        catalog.AddScene("Lost", () => SceneObject.Asleep("Misnamed").Add<Witness>().SceneObject);
        catalog.AddScene("Guide", Guide);
        catalog.AddScene("Covered", Covered);
    });

    public FlowManagerTests()
    {
        Flow.Launch(null, "A");
        Settle();
        // Cleared only after settling, or A's own loading and opening would head every expected
        // list.
        Steps.Clear();
    }

    private static FlowManager Flow => FlowManager.Instance;
    /// <summary>
    /// Joins the names in the order of the open scenes: A under P and Q gives "APQ", while Guide,
    /// Covered and the misnamed scene do not appear.
    /// </summary>
    private static string OpenScenes =>
        string.Concat(Stage.Open.Select(scene => scene.Name).Where(name => name.Length == 1));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Steps are those of the last action alone, scenes the result of all of them. Going to the
    /// view already shown only hands it the action, unless the action reloads. Going to A from
    /// under P and Q closes both and gives A its focus back without loading it anew. Going to B
    /// with P open drops A and P without their closing sequences, whereas Leave, which unstacks all
    /// popups, runs both.
    /// </summary>
    [Theory]
    [InlineData("B", "A.close B.loaded B.open", "B")]
    [InlineData("A", "A.handle", "A")]
    [InlineData("Again", "A.close A.loaded A.open", "A")]
    [InlineData("P CLOSE", "P.close A.gain", "A")]
    [InlineData("P Q", "P.lose Q.loaded Q.open", "APQ")]
    [InlineData("P Q A", "P.close Q.close A.gain", "A")]
    [InlineData("P Swap", "P.close Q.loaded Q.open", "AQ")]
    [InlineData("P B", "B.loaded B.open", "B")]
    [InlineData("P Leave", "A.close P.close B.loaded B.open", "B")]
    [InlineData("Lost", "A.close", "")]
    public void An_action_tells_the_views_in_order_and_leaves_their_scenes_open(
        string actions,
        string steps,
        string scenes
    )
    {
        foreach (var action in actions.Split(' '))
        {
            Steps.Clear();
            Go(action);
        }

        Assert.Equal((steps, scenes), (string.Join(' ', Steps), OpenScenes));
        Assert.True(TouchManager.Instance.IsHandlingTouches);
        Assert.Equal(scenes.Length > 0, Flow.CurrentView.IsAlive());
    }

    [Fact]
    public void Popups_stack_over_the_overlay_which_takes_the_presses_and_hand_their_parameters_back()
    {
        var button = World.Find("Play")!.Require<UIButton>();
        var presses = 0;
        button.ButtonFiredResponse += () => presses++;
        Press();
        Go("P");
        Go("Q");
        var overlay = World.Find<TouchBlocker>()!;
        // Lower Z is nearer the viewer: the overlay lies one unit behind the top popup and in
        // front of A, so it takes a press aimed at A's button.
        Assert.Equal((-5, -4), (Flow.CurrentView!.Transform.Position.Z, overlay.Transform.Position.Z));
        Press();
        Assert.Equal(1, presses);

        Go("CLOSE");
        // The first CLOSE uncovered P, this one uncovers A. The caller's own FROM value does not
        // get through: A receives P, the popup that closed, along with the answer and the action.
        Go("CLOSE", new() { ["Answer"] = 42, ["FROM"] = "Elsewhere" });

        Assert.False(overlay.SceneObject.IsActive);
        Assert.Equal(["P", 42, "CLOSE"], Flow.CurrentView.Parameters!.Values);
        Press();
        Assert.Equal(2, presses);

        // Aims at the button's place on the screen whether or not something covers it, then steps
        // so that the response can arrive before presses is read.
        void Press()
        {
            _game.Tap(Navigation.OnScreen(button.Transform));
            _game.Step(3);
        }
    }

    // As the run does under the picker: its backdrop shows through, its pickups only once the picker has gone.
    [Fact]
    public void A_page_that_a_view_asked_for_and_that_its_popup_s_opening_leaves_undrawn_waits_until_the_popup_closes()
    {
        using var display = new Display();
        // Set before the view opens, so that the frames during the opening are drawn too; what has
        // been drawn by then is what these checks depend on.
        _game.Stepped = () => display.Draw(64, 36);
        Go("Covered");
        // Found without asking for them again.
        var pages = Atlas.Require("City").Listed.ToDictionary(sprite => sprite.Name, sprite => sprite.Texture);
        var (shown, later) = (pages["Edge"], pages["Fog"]);
        // Covered triggers P as soon as it has loaded, so the single Go above has already ended on
        // the popup.
        Assert.Equal("P", Flow.CurrentView!.Key);
        Assert.True(shown.IsLoaded);
        Assert.DoesNotContain(later, Texture.UndrawnAskedAhead());

        Go("CLOSE");
        Assert.Contains(later, Texture.UndrawnAskedAhead());
    }

    // As the run when the child goes home from its pause popup: uncovered a moment before it closes, it asks again for
    // its pickups' pages, which the map would otherwise make and hold.
    [Fact]
    public void A_page_that_a_view_asked_for_again_as_its_popup_closed_goes_with_it_if_it_closes_undrawn()
    {
        using var display = new Display();
        _game.Stepped = () => display.Draw(64, 36);
        Go("Covered");
        var later = Atlas.Require("City").Listed.Single(sprite => sprite.Name == "Fog").Texture;
        Go("CLOSE");
        Assert.Contains(later, Texture.UndrawnAskedAhead());

        // Closes Covered before Fog has been drawn, so the renewed request has to go with the view
        // instead of being carried out.
        Go("B");
        Assert.DoesNotContain(later, Texture.UndrawnAskedAhead());
        Assert.False(later.IsLoaded);
    }

    // As the run is under the picker: built just before it, with pages on their way that it draws only once the picker
    // has gone, which are then not made beside the picker's own.
    [Fact]
    public void A_page_that_a_view_has_yet_to_make_as_its_popup_covers_it_waits_until_the_popup_closes()
    {
        using var display = new Display();
        var later = Atlas.Require("City").Listed.Single(sprite => sprite.Name == "Fog").Texture;
        var isOnItsWayUnderCover = false;
        _game.Stepped = () =>
        {
            display.Draw(64, 36);
            // Gathers over every frame from the moment Covered loses focus, as a request that came
            // and went would be missed by a look at the end. Earlier frames do not count, since
            // the page may still be on its way then.
            isOnItsWayUnderCover |= Steps.Contains("Covered.lose") && Texture.UndrawnAskedAhead().Contains(later);
        };
        Go("Covered");
        Assert.Equal("P", Flow.CurrentView!.Key);
        _game.Step(10);
        Assert.False(isOnItsWayUnderCover);

        Go("CLOSE");
        Assert.Contains(later, Texture.UndrawnAskedAhead());
    }

    [Theory]
    [InlineData("P", "A.close B.loaded B.lose B.open P.loaded P.open")]
    [InlineData("CLOSE", "A.close B.loaded B.close")]
    public void A_view_may_act_as_soon_as_it_has_loaded(string action, string steps)
    {
        // Witness reads Then from the parameters and triggers it from within its loading call.
        // With P, B loses focus before it opens but still opens ahead of the popup; with CLOSE it
        // closes without ever opening.
        Go("B", new() { ["Then"] = action });

        Assert.Equal(steps, string.Join(' ', Steps));
    }

    [Fact]
    public void While_busy_only_actions_that_may_queue_are_kept()
    {
        // Triggered without settling, so the next calls meet a busy flow. All of them return
        // false, but Later is marked to queue and runs afterwards, while Q is dropped. Asking for
        // Later twice still leaves one P.
        Flow.TriggerAction("B");
        Assert.False(Flow.TriggerAction("Q"));
        Assert.False(Flow.TriggerAction("Later"));
        Assert.False(Flow.TriggerAction("Later"));
        Settle();

        Assert.Equal("BP", OpenScenes);
    }

    [Fact]
    public void A_redirect_to_no_view_leaves_the_flow_usable()
    {
        // The handler returns a view key in place of the action's own. Nowhere is not defined, yet
        // the action is accepted and the flow comes to rest; B then leads to Q, which replaces A.
        Flow.RedirectAction += action => action.Key == "P" ? "Nowhere" : "Q";
        Go("P");
        Go("B");

        Assert.Equal("Q", OpenScenes);
    }

    [Theory]
    [InlineData("plain", 0)]
    [InlineData("animated", 90)]
    [InlineData("animated without clips", 0)]
    [InlineData("frozen cameras", 0)]
    [InlineData("frozen texture", 0)]
    public void A_loading_screen_covers_the_change_from_before_the_unload_until_after_the_load(
        string kind,
        int leastFrames
    )
    {
        // Counted before a loading screen is made, so that a camera left behind by one would show
        // in the last check.
        var cameras = Camera.All.Count;
        if (kind != "plain")
            Flow.LoadingScreen = MakeLoadingScreen(kind);
        Flow.OnLoadingScreenShown = () => Steps.Add("shown:" + OpenScenes);
        Flow.OnLoadingScreenHidden = () => Steps.Add("hidden:" + OpenScenes);
        var start = Clock.Frame;

        Flow.TriggerAction("Load");
        _game.Step(2);
        _game.Draw();
        _game.Until(() => Steps.Contains("B.open"));

        // The recorded scenes prove the cover: A is still open when the screen is shown, and B has
        // loaded and stands alone when it is hidden.
        Assert.Equal("A.close shown:A B.loaded hidden:B B.open", string.Join(' ', Steps));
        // The three clips of half a second make 1.5 seconds, or 90 frames at 60 a second. Without
        // clips there is no least duration, and each kind may take up to 12 frames more.
        Assert.InRange(Clock.Frame - start, leastFrames, leastFrames + 12);
        Assert.Equal(cameras, Camera.All.Count);
    }

    // A closed screen's objects are old by then: only a full collection frees them, beside the game unless the loading
    // screen hides the change.
    [Theory]
    [InlineData("B", 0, 1)]
    [InlineData("Load", 1, 0)]
    [InlineData("P", 0, 0)]
    [InlineData("P CLOSE", 0, 1)]
    public void Only_a_change_behind_the_loading_screen_stops_for_a_full_collection_and_one_that_closes_a_screen_collects_beside(
        string actions,
        int stopping,
        int beside
    )
    {
        var collected = (Stopping: 0, Beside: 0);
        // Counters replace the collections themselves. They add up over all actions, so in "P
        // CLOSE" opening the popup adds nothing and closing it adds one.
        Collector.Collect = () => collected.Stopping++;
        Collector.CollectBeside = () => collected.Beside++;
        foreach (var action in actions.Split(' '))
            Go(action);
        Assert.Equal((stopping, beside), collected);
    }

    [Fact]
    public void The_back_key_is_dead_during_a_change_then_runs_the_default_action_then_asks_to_quit()
    {
        Flow.AppQuitConfirmationDialog = new QuitQuestion();
        Flow.TriggerAction("P");
        // Released while P is still opening: had it counted, P's default action would have closed
        // it, and the open scenes would not be "AP".
        Flow.BackButton!.Release();
        Settle();
        Assert.Equal("AP", OpenScenes);

        _game.Back();
        Settle();
        Assert.Equal(("A", "A.gain"), (OpenScenes, Steps[^1]));

        // With A alone on the screen, its exitsOnBack leads to the quit dialog instead of an
        // action.
        _game.Back();
        Assert.Equal("quit?", Steps[^1]);
    }

    [Fact]
    public void The_permissions_guide_frames_the_system_dialog_and_closes_on_the_answer()
    {
        Flow.TriggerAction("Guide");
        // Waits for the guide itself instead of using Go, because the guide closes on its own; the
        // test sends no CLOSE, and A regaining focus is the proof.
        _game.Until(() => Flow.CurrentView is PermissionsGuide);
        var guide = (PermissionsGuide)Flow.CurrentView!;
        Assert.Equal((384, 63.35f), (guide.TopText.Bounds.Max.Y, MathF.Round(guide.TopText.Bounds.Min.Y, 2)));

        _game.Until(() => Steps.Contains("A.gain"));
    }

    /// <summary>A view that shows one page, asks for another as it is built, and opens a popup once loaded.</summary>
    private static SceneObject[] Covered()
    {
        var root = SceneObject.Asleep("Covered").With(new Witness { Then = "P" });
        root.Child("Camera", z: -10).Camera(depth: 10, background: Color.Black);
        root.Child("Edge").Sprite("City");
        // Looking a sprite up by name is what asks for its page, so the result is discarded.
        // Nothing in the scene shows Fog, so its page stays undrawn.
        _ = Atlas.Require("City")["Fog"];
        return [root];
    }

    /// <summary>
    /// Components are added while the root is asleep, so the loading screen finds its clips and
    /// mode in place when it wakes. Only "animated" gets a clip player; "animated without clips" is
    /// the same screen without one. "plain" never comes here and keeps the flow's own setting.
    /// </summary>
    private static LoadingScreen MakeLoadingScreen(string kind)
    {
        var root = SceneObject.Asleep("Loading");
        if (kind == "animated")
            root.Add(new ClipPlayer { Clips = [new("Start", 0.5f), new("Cycle", 0.5f), new("End", 0.5f)] });
        var mode = kind == "frozen cameras" ? LoadingScreenMode.Camera : LoadingScreenMode.RenderTexture;
        root.Add<LoadingScreen>(
            kind.Contains("frozen") ? new ScreenBufferLoadingScreen { CurrentMode = mode } : new AnimatedLoadingScreen()
        );
        return root.Wake().Require<LoadingScreen>();
    }

    private static SceneObject Guide()
    {
        var root = SceneObject.Asleep("Guide");
        root.Add(
            new PermissionsGuide
            {
                Arrow = root.Child("Arrow").Transform,
                TopText = Area(),
                LeftText = Area(),
                RightText = Area(),
                BottomText = Area(),
            }
        );
        return root;

        // Each call makes a child of its own, so the four text areas do not share a collider.
        BoxCollider3D Area() => root.Child("Text").Add<BoxCollider3D>();
    }

    /// <summary>
    /// Fails the test if the flow refuses the action, as it does while busy; tests that need a
    /// refusal or a look at the middle of a change call TriggerAction directly.
    /// </summary>
    private void Go(string action, Dictionary<string, object?>? parameters = null)
    {
        Assert.True(Flow.TriggerAction(action, parameters));
        Settle();
    }

    /// <summary>
    /// The flow being idle is not quite the end: two more frames let what follows from the change
    /// take effect.
    /// </summary>
    private void Settle()
    {
        _game.Until(() => !Flow.IsBusy);
        _game.Step(2);
    }

    private sealed class QuitQuestion : IConfirmationDialog
    {
        public void Show() => Steps.Add("quit?");
    }

    private sealed class Witness : View
    {
        /// <summary>The action that the view triggers as soon as it has loaded, where its parameters name none.</summary>
        public string? Then { get; init; }

        public override void OnViewLoaded(Dictionary<string, object?> parameters)
        {
            Steps.Add($"{Key}.loaded");
            base.OnViewLoaded(parameters);
            // An action named in the parameters wins over Then, and with neither the view stays
            // passive. The loaded step is noted first, so it precedes any step that the action
            // causes.
            if ((GetParameter("Then") as string ?? Then) is { } action)
                Flow.TriggerAction(action);
        }

        /// <summary>
        /// Does not call the base, so an action handed to the open view leaves just this trace.
        /// </summary>
        public override void HandleAction(string? action, Dictionary<string, object?> parameters) =>
            Steps.Add($"{Key}.handle");

        protected override void StartOpeningSequence() => Note("open", base.StartOpeningSequence);

        protected override void StartClosingSequence() => Note("close", base.StartClosingSequence);

        protected override void StartFocusGainingSequence() => Note("gain", base.StartFocusGainingSequence);

        protected override void StartFocusLosingSequence() => Note("lose", base.StartFocusLosingSequence);

        /// <summary>
        /// Notes the step before running the base sequence, so that steps set off by the sequence
        /// come after it in the list.
        /// </summary>
        private void Note(string step, Action then)
        {
            Steps.Add($"{Key}.{step}");
            then();
        }
    }
}
