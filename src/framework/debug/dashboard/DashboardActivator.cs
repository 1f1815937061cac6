using Kelzo.AgeGates;
using Kelzo.Assets;
using Kelzo.Assets.Addressable;
using Kelzo.Saving;
using Kelzo.Saving.Cloud;

namespace Kelzo.Debugging.Dashboard;

/// <summary>
/// Watches the top-right corner for a quick triple tap and then opens the dashboard, for a user whose cloud save
/// switches it on and who has given the access code once in this session.
/// </summary>
public class DashboardActivator : Component
{
    public const string ActivatorPrefabUri = "com.kelzo.debugging.dashboard/DekelzoDashboardActivator.prefab";
    public const string DashboardPrefabUri = "com.kelzo.debugging.dashboard/Dashboard.prefab";
    public const float TapInterval = 0.4f;
    public const int TapsRequiredToActivate = 3;

    internal Vector2 _hitZone;

    private static bool s_isInitialized;
    private static AddressableAssetHandle<SceneObject>? s_activatorHandle;
    private static AddressableAssetHandle<SceneObject>? s_dashboardHandle;
    private static Dashboard? s_dashboard;
    private static bool s_accessCodeUsedThisSession;

    private float _timeAtLastTap;
    private int _tapCount;
    private Vector2 _minLandscapeScreenPos;
    private Vector2 _minPortraitScreenPos;

    public static bool IsInitialized => s_isInitialized;

    public static Dashboard? Dashboard => s_dashboard.IfAlive();

    public static void Initialize()
    {
        if (s_isInitialized || s_activatorHandle != null)
            return;
        s_activatorHandle = DashboardAssets.Handle(ActivatorPrefabUri);
        s_activatorHandle.Loaded += ActivatorLoaded;
        s_activatorHandle.Load();
    }

    public static void ActivateDashboard()
    {
        s_accessCodeUsedThisSession = true;
        if (s_dashboardHandle == null)
        {
            s_dashboardHandle = DashboardAssets.Handle(DashboardPrefabUri);
            s_dashboardHandle.Loaded += DashboardLoaded;
            s_dashboardHandle.Load();
        }
        else if (s_dashboard.IsAlive())
            s_dashboard.Activate();
        else if (s_dashboardHandle.IsLoaded)
            s_dashboardHandle.InstantiateAsync(DashboardInstantiated);
    }

    /// <summary>Counts one tap at that engine time; the third in quick succession may open the dashboard.</summary>
    public void RegisterTap(float time)
    {
        _tapCount = time <= _timeAtLastTap + TapInterval ? _tapCount + 1 : 1;
        if (_tapCount >= TapsRequiredToActivate)
        {
            (_timeAtLastTap, _tapCount) = (0, 0);
            if (
                SaveManager.IsInstanceNull
                || !SaveManager.Instance.Load(CloudSaving.ActivateDebuggingDashboardSaveKey, false)
            )
                return;
            if (s_accessCodeUsedThisSession || s_dashboard.IfAlive() is { IsLocked: true })
                ActivateDashboard();
            else
                AccessCodeAgeGate.Show(ActivateDashboard);
        }
        _timeAtLastTap = time;
    }

    public bool IsInHitZone(Vector2 point)
    {
        var corner = Screen.Width > Screen.Height ? _minLandscapeScreenPos : _minPortraitScreenPos;
        return point.X >= corner.X && point.Y >= corner.Y;
    }

    protected override void WhenWoken()
    {
        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        var (a, b) = (width - _hitZone.X * width, height - _hitZone.Y * height);
        (_minLandscapeScreenPos, _minPortraitScreenPos) =
            width > height ? (new Vector2(a, b), new Vector2(b, a)) : (new Vector2(b, a), new Vector2(a, b));
    }

    // The mouse is a finger on every host of this engine, so lifted fingers are all the taps there are.
    protected override void EachFrame()
    {
        var fingers = Input.Fingers;
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Phase == FingerPhase.Ended && IsInHitZone(fingers[i].Position))
                RegisterTap(Clock.Time);
        }
    }

    protected override void WhenDestroyed()
    {
        if (s_activatorHandle != null)
        {
            s_activatorHandle.Loaded -= ActivatorLoaded;
            s_activatorHandle.Dispose();
        }
        if (s_dashboardHandle != null)
        {
            s_dashboardHandle.Loaded -= DashboardLoaded;
            s_dashboardHandle.Dispose();
        }
        (s_activatorHandle, s_dashboardHandle) = (null, null);
    }

    private static void ActivatorLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle != s_activatorHandle)
            return;
        s_activatorHandle.Loaded -= ActivatorLoaded;
        s_activatorHandle.InstantiateAsync(made =>
        {
            if (made == null)
                return;
            made.KeepAcrossScenes();
            s_isInitialized = true;
        });
    }

    private static void DashboardLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle != s_dashboardHandle)
            return;
        s_dashboardHandle.Loaded -= DashboardLoaded;
        s_dashboardHandle.InstantiateAsync(DashboardInstantiated);
    }

    private static void DashboardInstantiated(SceneObject? made)
    {
        if (made == null)
            return;
        made.KeepAcrossScenes();
        s_dashboard = made.Get<Dashboard>();
        s_dashboard.IfAlive()?.Activate();
    }
}
