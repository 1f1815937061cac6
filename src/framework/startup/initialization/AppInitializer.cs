/*
 * Runs the start-up sequence from the frame loop. Waking fills the queue, EachFrame starts one
 * module a frame, and the modules report back through their Succeeded and Failed events. Once the
 * queue is empty and _currentInitializer is null, StartGame loads the game's initializer, whose
 * success hides the screen and runs the post-initialization actions. The screen is held per launch
 * and not per component, because a module puts it up through the static Show.
 */
namespace Kelzo.Initialization;

/// <summary>
/// Drives start-up: one module a frame without waiting between them, then the game's initializer, then the
/// post-initialization actions.
/// </summary>
public class AppInitializer : Component
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public InitializationScreen? InitializationScreen;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string GameInitializerPath = "Initialization/GameInitializer";

    internal ModuleInitializer?[] _moduleInitializers = [];
    internal ScriptableAction?[]? _postInitializationActions;

    private ModuleInitializer? _currentInitializer;
    private Queue<ModuleInitializer?>? _queuedInitializers;

    /// <summary>True once the modules are done with and the game's initializer has had its turn.</summary>
    public bool HasHandedOver { get; private set; }

    /// <summary>Shows a copy of the template until the game's initializer succeeds.</summary>
    public static void Show(InitializationScreen template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Own.InitializationScreen = template.Instantiate();
        Own.InitializationScreen.Hidden += OnScreenHidden;
        Own.InitializationScreen.Show();
    }

    public void Initialize() => _queuedInitializers = new(_moduleInitializers);

    public void Quit() => App.Quit();

    protected override void WhenWoken() => Initialize();

    /// <summary>
    /// With two modules that succeed at once, frames one and two start them and frame three starts
    /// the game.
    /// </summary>
    protected override void EachFrame()
    {
        if (_queuedInitializers is null)
            return;

        // A null or destroyed entry still uses up its frame and leaves _currentInitializer null.
        if (_queuedInitializers.TryDequeue(out var module))
            StartModule(module.IfAlive());
        else if (_currentInitializer is null)
            StartGame();
    }

    private static void OnScreenHidden(InitializationScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.Hidden -= OnScreenHidden;
        screen.Destroy();
    }

    private void StartModule(ModuleInitializer? module)
    {
        // Set before Initialize, since a module may report at once and its handler must be able to
        // clear the field.
        _currentInitializer = module;
        if (module is null)
            return;

        // Removing before adding keeps a single subscription when the same module is started
        // again.
        module.Failed -= OnModuleFailure;
        module.Failed += OnModuleFailure;
        module.Succeeded -= OnModuleSuccess;
        module.Succeeded += OnModuleSuccess;
        module.Initialize();
    }

    private void OnModuleSuccess(ScriptableInitializer module)
    {
        ArgumentNullException.ThrowIfNull(module);
        _currentInitializer = null;
    }

    private void OnModuleFailure(ScriptableInitializer module)
    {
        ArgumentNullException.ThrowIfNull(module);
        // After a halting failure the field is left as it is, and EachFrame does not start the
        // game while it is set.
        if (!module.HaltOnFailure)
            _currentInitializer = null;
    }

    private void StartGame()
    {
        // Cleared first, so that later frames return early and the game is not started again, even
        // if it throws.
        _queuedInitializers = null;
        HasHandedOver = true;
        try
        {
            if (BuiltIn.Load<GameInitializer>(GameInitializerPath) is { } game)
            {
                game.Succeeded -= OnGameInitializerSuccess;
                game.Succeeded += OnGameInitializerSuccess;
                game.Initialize();
            }
            else
            {
                Log.Warning($"Missing GameInitializer (\"Resources/{GameInitializerPath}\").");
                // A missing initializer counts as success, so the screen still goes and the
                // actions still run.
                OnGameInitializerSuccess(null);
            }
        }
        catch (Exception exception)
        {
            // GameInitializer rethrows after reporting failure, so its errors end here, with the
            // screen still up if the game's own step threw.
            Log.Exception(exception);
        }
    }

    private void OnGameInitializerSuccess(ScriptableInitializer? game)
    {
        Own.InitializationScreen.IfAlive()?.Hide();
        foreach (var action in _postInitializationActions ?? [])
            action.IfAlive()?.Invoke();
    }
}
