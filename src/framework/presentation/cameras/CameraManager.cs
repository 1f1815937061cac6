/*
 * Keeps a named registry of cameras under one active manager, made on first use of Instance or by
 * Init. On waking, the manager claims the shared slot, builds the two standing cameras from
 * templates, registers them and fits them to the screen. RegisterCamera adds others, and
 * RecalculateAspect measures again and refits those still alive. Destroyed cameras stay in the
 * registry but are passed over until their names are removed.
 */
namespace Kelzo.Cameras;

/// <summary>Owns the world camera and the interface camera, and fits them and any other registered camera to the screen.</summary>
public class CameraManager : Component
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public CameraManager? Instance;
        public Action? OnOrthograpicCameraSizeChanged;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string MainCameraKey = "MainCamera";
    public const string GUICameraKey = "GUICamera";
    public const string MainCameraPath = "Prefabs/Cameras/MainCamera";
    public const string GUICameraPath = "Prefabs/Cameras/GUICamera";

    private readonly OrderedDictionary<string, Camera> _cameras = [];
    private readonly CameraSizeCalculator _sizeCalculator = new();

    /// <summary>
    /// Subscribers are held in the launch state, so they outlast a manager that is destroyed and
    /// replaced during the launch.
    /// </summary>
    public static event Action? OnOrthograpicCameraSizeChanged
    {
        add => Own.OnOrthograpicCameraSizeChanged += value;
        remove => Own.OnOrthograpicCameraSizeChanged -= value;
    }

    public event Action? PreAwake;
    public event Action? PostAwake;
    public event Action? PreDestroy;
    public event Action? PostDestroy;

    public static CameraManager Instance
    {
        get
        {
            Init();
            // Relies on WhenWoken having filled the slot by the time Init returns.
            return Own.Instance!;
        }
    }

    public static bool IsInstanceNull => !Own.Instance.IsAlive();

    /// <summary>
    /// Held directly, so unregistering its key does not clear it, whereas GUICamera is looked up
    /// each time.
    /// </summary>
    public Camera MainCamera { get; private set; } = null!;

    /// <summary>Standing for the whole run, unless someone unregisters it.</summary>
    public Camera GUICamera => this[GUICameraKey]!;

    public SceneCameraSetup? CameraSetup { get; set; }

    public List<string> RegisteredKeys => [.. _cameras.Keys];

    internal IEnumerable<Camera> LiveCameras => _cameras.Values.Where(camera => camera.IsAlive());

    public Camera? this[string cameraName]
    {
        get
        {
            if (_cameras.TryGetValue(cameraName, out var camera) && camera.IsAlive())
                return camera;
            Log.Error("Camera is not registered");
            return null;
        }
    }

    public static void Init()
    {
        if (IsInstanceNull)
            SceneObject.Create(nameof(CameraManager)).Add<CameraManager>().SceneObject.KeepAcrossScenes();
    }

    /// <summary>
    /// A taken name is refused, not replaced, and stays taken after its camera is destroyed until
    /// UnregisterCamera is called. Turning applyAspect off skips only the fitting here;
    /// RecalculateAspect still fits the camera later.
    /// </summary>
    public void RegisterCamera(string? cameraName, Camera cam, bool applyAspect = true)
    {
        if (string.IsNullOrEmpty(cameraName))
            Log.Error("Cannot register a camera with a null or empty string name.");
        else if (!_cameras.TryAdd(cameraName, cam))
            Log.Error("Camera with this name already exists!");
        else if (applyAspect)
            ApplyAspect(cam);
    }

    public void UnregisterCamera(string cameraName)
    {
        if (!_cameras.Remove(cameraName))
            Log.Warning("Camera already removed!");
    }

    public void ApplyAspect(Camera camera) => _sizeCalculator.ApplyAspect(camera);

    public void RecalculateAspect()
    {
        _sizeCalculator.CalculateAspect();
        foreach (var camera in LiveCameras)
            ApplyAspect(camera);
    }

    public void ChangeOrthographicSize(float orthographicSize)
    {
        MainCamera.Size = GUICamera.Size = orthographicSize;
        Own.OnOrthograpicCameraSizeChanged?.Invoke();
    }

    public void SetAllCamerasEnabled(bool isEnabled, IEnumerable<string>? excludedKeys = null)
    {
        foreach (var key in RegisteredKeys.Except(excludedKeys ?? []))
            _cameras[key].IfAlive()?.Enabled = isEnabled;
    }

    protected override void WhenWoken()
    {
        // A second manager stays without cameras and leaves the slot to the first.
        if (!IsInstanceNull)
        {
            Log.Warning("CameraManager has already been initialized.");
            return;
        }

        // The slot is filled before PreAwake so that a handler reading Instance gets this manager
        // instead of creating another.
        Own.Instance = this;
        CameraSetup = SceneCameraSetup.GetCameraSetup();
        // Measured before the cameras exist, because RegisterCamera fits each one at once.
        _sizeCalculator.CalculateAspect();
        PreAwake?.Invoke();
        MainCamera = CreateStandingCamera(MainCameraKey, MainCameraPath);
        CreateStandingCamera(GUICameraKey, GUICameraPath);
        PostAwake?.Invoke();
        RecalculateAspect();
    }

    protected override void WhenDestroyed()
    {
        // A surplus manager must not clear the slot of the one in use.
        if (Own.Instance != this)
            return;
        PreDestroy?.Invoke();
        Own.Instance = null;
        // The slot is empty by now, so a handler that reads Instance here creates a new manager.
        PostDestroy?.Invoke();
    }

    private Camera CreateStandingCamera(string key, string templatePath)
    {
        var camera = BuiltIn.Require<Camera>(templatePath).Instantiate();
        RegisterCamera(key, camera);
        camera.SceneObject.KeepAcrossScenes();
        return camera;
    }
}
