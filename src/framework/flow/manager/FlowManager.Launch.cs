namespace Kelzo.Flow;

// Reading the definition and showing the first view, which never has a loading screen before it.
public partial class FlowManager
{
    private const string InitializationSceneName = "Initialization";

    private string? _initialViewKey;
    private OnViewDisplayed? _onFinishLauching;
    private string _actionOnLaunch = "";
    private Dictionary<string, object?>? _actionParamOnLaunch;

    public static void SetActiveScene(View view) => Stage.Active = view.SceneObject.Scene ?? Stage.Active;

    public static void ResetActiveScene() => Stage.Active = Stage.Find(InitializationSceneName) ?? Stage.Active;

    public void Initialize(string? path, string? initialViewKey = null)
    {
        if (!string.IsNullOrEmpty(path))
        {
            (Views, FlowActions) = Load(path);
            _isTriggeringAction = _isLoading = false;
        }
        if (!string.IsNullOrEmpty(initialViewKey))
            _initialViewKey = initialViewKey;
    }

    public void Launch()
    {
        if (string.IsNullOrEmpty(_initialViewKey))
            Log.Error("Cannot launch flow. m_InitialViewKey is null/empty. Was Initialize() called?");
        else
            DisplayFirstView(_initialViewKey, null, LoadMode.Additive);
    }

    public void Launch(string? path, string? initialViewKey)
    {
        Initialize(path, initialViewKey);
        DisplayFirstView(initialViewKey, null, LoadMode.Additive);
    }

    /// <summary>When the application was started in a view's own scene, that view is shown anew through the flow.</summary>
    public void LaunchFromScene(Scene scene)
    {
        if (scene.Name == InitializationSceneName)
        {
            Launch();
            return;
        }

        var key = Views.Values.FirstOrDefault(view => view.Name == scene.Name)?.Key;
        Stage.Unload(scene).Completed += () => Launch(null, key);
    }

    /// <summary>Starts over on another definition, and triggers an action once its first view has opened.</summary>
    public void LaunchWithAction(
        string path,
        string initialViewKey,
        bool clearViews = false,
        OnViewDisplayed? onViewDisplayed = null,
        string actionOnLoaded = "",
        Dictionary<string, object?>? actionParameters = null
    )
    {
        Initialize(path);
        (_onFinishLauching, _actionOnLaunch, _actionParamOnLaunch) = (
            onViewDisplayed,
            actionOnLoaded,
            actionParameters
        );
        if (clearViews)
        {
            while (_viewStack.Count > 0)
                PopView(destroyNow: true);
            _overlayInstance.IfAlive()?.SetActive(false);
        }
        DisplayFirstView(initialViewKey, OnFinishLaunching, _currentLoadSceneMode);
    }

    private void DisplayFirstView(string? viewKey, OnViewDisplayed? onViewDisplayed, LoadMode loadingMode)
    {
        if (viewKey == null || !Views.ContainsKey(viewKey))
            return;
        _currentOnViewDisplayedDelegate = onViewDisplayed;
        StartRoutine(DisplayView(new ActionNode(null, viewKey), null, onViewDisplayed, loadingMode));
    }

    private void OnFinishLaunching()
    {
        var (callback, action, parameters) = (_onFinishLauching, _actionOnLaunch, _actionParamOnLaunch);
        (_onFinishLauching, _actionOnLaunch, _actionParamOnLaunch) = (null, "", null);
        callback?.Invoke();
        if (action.Length > 0)
            TriggerAction(action, parameters);
    }
}
