/*
 * Owns the drawer's document, its controller and two saved counters, and passes calls on to them.
 * Initialize makes the controller from its template, starts loading the document and counts a
 * launch. The tray view is taken from the controller only when the data server answers, and until
 * then Enable ends in Disable. ConfigurationUpdated is raised after that hookup, which makes it
 * the moment from which a location can be enabled and the tray's events joined.
 */
using Kelzo.Configurations;
using Kelzo.Patterns.Singleton;
using Kelzo.Saving;

namespace Kelzo.CrossPromo;

/// <summary>
/// The drawer: its document, its saved counters and its one controller. A host screen enables it at a location and
/// disables it when it closes, which by default ends it for the run. Ask <see cref="Existing"/>: the instance
/// itself would make a new drawer, and count a launch.
/// </summary>
public class CrossPromoDrawer : SingletonComponent<CrossPromoDrawer>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Action<CrossPromoConfiguration>? ConfigurationUpdated;
    }

    /// <summary>
    /// Handlers of the static event live here and not in the drawer, so they can be added before
    /// there is a drawer.
    /// </summary>
    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string LAUNCH_COUNT_KEY = "CrossPromoLaunchCount";
    public const string GAME_LOOPS_COUNT_KEY = "CrossPromoGameLoopsCount";
    public const string TEMPLATE_PATH = "Prefabs/CrossPromoController";

    private CrossPromoController? m_Controller;
    private CrossPromoUI? m_TrayView;

    /// <summary>Once, when the data server first answers for the document.</summary>
    public static event Action<CrossPromoConfiguration>? ConfigurationUpdated
    {
        add => Own.ConfigurationUpdated += value;
        remove => Own.ConfigurationUpdated -= value;
    }

    public static CrossPromoDrawer? Existing => IsInstanceNull ? null : Instance;

    /// <summary>None without a drawer.</summary>
    public static CrossPromoConfiguration? CurrentConfiguration => Existing?.Configuration;

    public static string CurrentLocationNameOrEmpty => Existing?.CurrentLocationName ?? "";

    public static bool IsExitGateSuppressed => Existing?.SuppressExitGate == true;

    public CrossPromoConfiguration? Configuration { get; set; }

    /// <summary>A tapped app opens its store page without a parental gate.</summary>
    public bool SuppressExitGate { get; set; }

    public CrossPromoLocation? CurrentLocation => m_Controller?.CurrentLocation;
    public string CurrentLocationName => m_Controller?.CurrentLocationName ?? "";
    public CrossPromoController.eState CurrentState =>
        m_Controller?.CurrentState ?? CrossPromoController.eState.HIDE_WITHOUT_TRAY_BUTTON;
    public bool IsActive => m_Controller?.IsActive == true;
    public bool IsVisible => m_TrayView?.IsVisible == true;

    public event Action<List<string>>? OnCrossPromoControllerCloseAction
    {
        add => m_Controller?.OnCrossPromoControllerCloseAction += value;
        remove => m_Controller?.OnCrossPromoControllerCloseAction -= value;
    }

    public event Action? TrayOpened
    {
        add
        {
            // Before the view has arrived the handler is dropped, so subscribe from
            // ConfigurationUpdated on.
            if (m_TrayView is not { } view)
                return;
            // Taken off first, so that the same handler is not called twice.
            view.TrayOpened -= value;
            view.TrayOpened += value;
        }
        remove => m_TrayView?.TrayOpened -= value;
    }

    public event Action? TrayClosed
    {
        add
        {
            if (m_TrayView is not { } view)
                return;
            view.TrayClosed -= value;
            view.TrayClosed += value;
        }
        remove => m_TrayView?.TrayClosed -= value;
    }

    public static void GameLoopCompleted() => Increment(GAME_LOOPS_COUNT_KEY);

    /// <summary>A built-in document of that path, or a new one, loaded.</summary>
    public static T Load<T>(string overrideResourcePath)
        where T : DynamicConfiguration, new()
    {
        // Both branches name the document before it loads; a path ending in "Tray/Main.json" gives
        // the name "Main".
        var document = BuiltIn.Load<T>(overrideResourcePath);
        if (document is null)
        {
            document = Asset.Create<T>();
            document.Name = typeof(T).Name;
        }
        else
            document.Name = Path.GetFileNameWithoutExtension(overrideResourcePath);
        document.Load();
        return document;
    }

    public void Enable(string location)
    {
        // The first test also catches a null document. Whichever condition fails, the way out is
        // Disable, which destroys the drawer too if the document says so.
        if (
            Configuration is not { Enabled: true } configuration
            || ShouldSkipLocation(location)
            || m_TrayView is null
            || m_Controller is null
        )
            Disable();
        else
            m_Controller.Enable(location, configuration);
    }

    public void Disable()
    {
        SuppressExitGate = false;
        m_Controller.IfAlive()?.Disable();
    }

    /// <summary>
    /// With a limit of 3, launches 1 and 2 are skipped and 3 is not; a missing count is taken as 1.
    /// An unknown name gives false, so Enable goes on to the controller, which logs it.
    /// </summary>
    public bool ShouldSkipLocation(string name) =>
        Configuration?.Locations.GetValueOrDefault(name) is { } location
        && SaveManager.Instance.Load(LAUNCH_COUNT_KEY, 1) < location.SkipUntilSessionCount;

    /// <summary>
    /// Returns no answer, whatever its name suggests: it copies the document's setting, which holds
    /// until Disable clears it.
    /// </summary>
    public void ShouldSuppressExitGate() => SuppressExitGate = Configuration?.SuppressExitGate == true;

    public void SetVisible(bool visible, bool instant) => m_TrayView?.SetVisible(visible, instant);

    protected override void Initialize()
    {
        base.Initialize();
        // Made under the facade, which outlives the screens that the data server's answer may take.
        m_Controller = BuiltIn.Load<SceneObject>(TEMPLATE_PATH)?.Instantiate(Transform)?.Get<CrossPromoController>();
        if (Configuration is null)
        {
            var configuration = Configuration = Asset.Create<CrossPromoConfiguration>();
            // Joined before Load, so that an answer during the load is not missed.
            configuration.ServerResponseReceived += OnConfigurationUpdated;
            configuration.Load();
        }
        Increment(LAUNCH_COUNT_KEY);
    }

    protected override void WhenDestroyed()
    {
        Configuration?.ServerResponseReceived -= OnConfigurationUpdated;
        base.WhenDestroyed();
    }

    private static void Increment(string key)
    {
        // The count starts again from 0 when it would reach int.MaxValue, so the number saved here
        // stays below that and adding one does not overflow.
        var next = SaveManager.Instance.Load(key, 0) + 1;
        SaveManager.Instance.Save(key, next == int.MaxValue ? 0 : next);
    }

    private void OnConfigurationUpdated(DynamicConfiguration document)
    {
        // Unsubscribes at the first answer, so the view is hooked up and the event raised only
        // once.
        document.ServerResponseReceived -= OnConfigurationUpdated;
        if (m_Controller.IsAlive())
        {
            m_Controller.Transform.SetParent(Transform, keepWorldPose: true);
            m_TrayView = m_Controller.Get<CrossPromoUI>();
            if (m_TrayView is not null)
                m_Controller.Init(m_TrayView);
        }
        // Raised last, so that a handler can enable a location at once; it is raised even when the
        // controller is gone.
        if (Configuration is { } configuration)
            Own.ConfigurationUpdated?.Invoke(configuration);
    }
}
