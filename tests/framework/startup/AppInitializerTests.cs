/*
 * Checks the order in which AppInitializer runs modules, the game initializer and the closing
 * actions, and what stops that chain. Launch puts an AppInitializer into a start scene, and Probe,
 * Game and Step stand for the three kinds of work. Each notes its name with the current frame in
 * _steps, so the expected strings fix both order and timing. Assets, scenes and hooks have to be
 * in the catalog before the host is created.
 */
using Kelzo.Initialization;

namespace Kelzo.Tests.Startup;

public class AppInitializerTests
{
    private readonly List<string> _steps = [];
    private readonly Catalog _catalog = new();

    /// <summary>
    /// Silent reports neither success nor failure. The two throwing outcomes fail alike and differ
    /// only in the module's _haltOnFailure.
    /// </summary>
    public enum Outcome
    {
        Succeeds,
        Silent,
        Throws,
        ThrowsAndHalts,
    }

    [Fact]
    public void Modules_start_one_a_frame_and_the_screen_stays_until_the_game_is_up()
    {
        var settings = new InitializationSettings
        {
            _initializationScreen = SceneObject.Asleep("Cover").Add<InitializationScreen>(),
        };
        _catalog.AddAsset(FrameworkSettings.ResourcePath, () => new FrameworkSettings { Settings = [settings] });
        AddGame(() => Note(IsScreenUp ? "game behind the screen" : "game"));
        using var host = Launch(
            () => [new InitializationInitializer(), Module("a", Outcome.Silent), null, Module("b")],
            new Step(() => Note("first action")),
            null,
            new Step(() => Note("second action"))
        );

        host.Step(10);

        // One slot is handled per frame, and the empty third slot uses up frame 3. The silent
        // module "a" does not hold up "b". The game and both actions share frame 5, with the null
        // action skipped, and the screen is still up when the game starts.
        Assert.Equal(["2 a", "4 b", "5 game behind the screen", "5 first action", "5 second action"], _steps);
        Assert.False(IsScreenUp);
    }

    /// <summary>
    /// A first module that halts on failure only logs an error, and the game still starts. As the
    /// last module, the same failure keeps the game back, and so does silence, though without an
    /// error. A plain failure in last place does neither.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Succeeds, Outcome.Throws, true, 0)]
    [InlineData(Outcome.ThrowsAndHalts, Outcome.Succeeds, true, 1)]
    [InlineData(Outcome.Succeeds, Outcome.ThrowsAndHalts, false, 1)]
    [InlineData(Outcome.Succeeds, Outcome.Silent, false, 0)]
    public void Only_the_last_module_can_hold_back_the_game(Outcome first, Outcome last, bool gameStarts, int errors)
    {
        AddGame(() => Note("game"));
        using var host = Launch(() => [Module("first", first), Module("last", last)]);

        host.Step(10);

        Assert.Equal(gameStarts ? ["1 first", "2 last", "3 game"] : ["1 first", "2 last"], _steps);
        Assert.Equal(errors, host.TakeErrors().Count);
    }

    [Fact]
    public void A_late_success_of_any_module_releases_the_game()
    {
        var slow = Module("slow", Outcome.Silent);
        AddGame(() => Note("game"));
        using var host = Launch(() => [slow, Module("mute", Outcome.Silent)]);

        host.Step(5);
        slow.Succeed();
        host.Step(5);

        // Success arrives after frame 5 and the game starts in frame 6, although the last module
        // never reports anything.
        Assert.Equal(["1 slow", "2 mute", "6 game"], _steps);
    }

    [Fact]
    public void Actions_run_without_a_game_initializer_until_one_fails()
    {
        using var host = Launch(
            () => [],
            new Step(() => Note("runs")),
            new Step(() => throw new IOException("broken")),
            new Step(() => Note("skipped"))
        );

        host.Step(3);

        // A missing game initializer only gives a warning. The action that throws ends the list,
        // so the third one is not run.
        Assert.Equal(["1 runs"], _steps);
        Assert.Equal(["Missing GameInitializer (\"Resources/Initialization/GameInitializer\")."], host.Warnings);
        Assert.Equal(["IOException: broken"], host.TakeErrors());
    }

    [Fact]
    public void A_module_runs_once_and_only_when_enabled_and_after_its_dependencies()
    {
        var (ready, notReady, dependent) = (Module("ready"), Module("not ready"), Module("dependent"));
        // The second "ready" slot must not run the module again. "not ready" is never launched, so
        // "dependent" may not run; the null entry is passed over, which is why the warning names a
        // single Probe.
        dependent.Dependencies = [ready, null, notReady];
        _catalog.AddAsset(
            FrameworkSettings.ResourcePath,
            () => new FrameworkSettings { Settings = [null, new InitializationSettings { IsEnabled = false }] }
        );
        using var host = Launch(() => [ready, ready, dependent, new InitializationInitializer()]);

        // Four slots at one a frame, so four steps just reach the disabled module at the end.
        host.Step(4);

        Assert.Equal(["1 ready"], _steps);
        Assert.Collection(
            host.Warnings,
            warning => Assert.Contains("Probe: Uninitialized dependencies (Probe).", warning),
            warning => Assert.Contains("InitializationInitializer: Module is disabled.", warning)
        );
    }

    /// <summary>
    /// With no stored preference the loader is on, as it is with 1; a value of 2 switches it off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_launch_in_another_scene_adds_the_first_unless_switched_off(int? preference, bool added)
    {
        _catalog
            .AddScene("First", () => SceneObject.Asleep("Root"))
            .AddScene("Other", () => SceneObject.Asleep("Root"));
        // Added ahead of the loader's hook, so the preference is stored by the time the loader
        // looks at it.
        if (preference is { } value)
            _catalog.BeforeFirstScene.Add(() => Preferences.Set("Initialization.SceneLoader.IsEnabled", value));
        _catalog.BeforeFirstScene.Add(InitializationSceneLoader.InitializeOnLoad);
        using var host = new HeadlessHost(_catalog, "Other");

        host.Step(3);

        Assert.Equal(added ? ["Other", "First"] : ["Other"], Stage.Open.Select(scene => scene.Name));
    }

    private static bool IsScreenUp => World.FindAll<InitializationScreen>().Count > 0;

    private void Note(string step) => _steps.Add($"{Clock.Frame} {step}");

    private Probe Module(string name, Outcome outcome = Outcome.Succeeds) =>
        new(() => Note(name), outcome) { _haltOnFailure = outcome == Outcome.ThrowsAndHalts };

    private void AddGame(Action start) => _catalog.AddAsset(AppInitializer.GameInitializerPath, () => new Game(start));

    /// <summary>
    /// Modules come as a function because they are created inside the scene factory, when the start
    /// scene is built.
    /// </summary>
    private HeadlessHost Launch(Func<ModuleInitializer?[]> modules, params ScriptableAction?[] actions) =>
        new(
            _catalog.AddScene(
                "Start",
                () =>
                    SceneObject
                        .Asleep("Driver")
                        .Add(
                            new AppInitializer { _moduleInitializers = modules(), _postInitializationActions = actions }
                        )
                        .SceneObject
            )
        );

    private sealed class Probe(Action started, Outcome outcome) : ModuleInitializer
    {
        /// <summary>
        /// Lets a test report success long after the module has run.
        /// </summary>
        public void Succeed() => OnSuccess();

        protected override void InitializeModule()
        {
            started();
            if (outcome == Outcome.Succeeds)
                OnSuccess();
            else if (outcome != Outcome.Silent)
                Fail();
        }

        /// <summary>
        /// True even for a probe that never ran, yet such a probe still counts as an uninitialized
        /// dependency, so this answer alone does not make a module ready.
        /// </summary>
        protected override bool IsModuleInitialized() => true;
    }

    private sealed class Game(Action start) : GameInitializer
    {
        protected override void InitializeGame() => start();
    }

    private sealed class Step(Action run) : ScriptableAction
    {
        public override void Invoke() => run();
    }
}
