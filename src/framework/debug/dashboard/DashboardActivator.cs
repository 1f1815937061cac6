/*
 * Loads the activator object and, on demand, the dashboard. Initialize brings in the activator,
 * whose EachFrame passes lifted fingers in the corner to RegisterTap. Enough quick taps lead past
 * the cloud save switch and the access code to ActivateDashboard, which loads and creates the
 * panel the first time and activates the same one afterwards. Handles and panel are kept in static
 * state, shared by the static methods and the component, and destroying the component disposes
 * both handles.
 */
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
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Becomes true only when the activator object has been made, not when its load starts.
        /// </summary>
        public bool IsInitialized;
        public AddressableAssetHandle<SceneObject>? ActivatorHandle;
        public AddressableAssetHandle<SceneObject>? DashboardHandle;
        public Dashboard? Dashboard;
        public bool AccessCodeUsedThisSession;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string ActivatorPrefabUri = "com.kelzo.debugging.dashboard/DekelzoDashboardActivator.prefab";
    public const string DashboardPrefabUri = "com.kelzo.debugging.dashboard/Dashboard.prefab";
    public const float TapInterval = 0.4f;
    public const int TapsRequiredToActivate = 3;

    /// <summary>
    /// Width and height of the corner as fractions of the screen.
    /// </summary>
    internal Vector2 _hitZone;

    private float _timeAtLastTap;
    private int _tapCount;
    private Vector2 _minLandscapeScreenPos;
    private Vector2 _minPortraitScreenPos;

    public static bool IsInitialized => Own.IsInitialized;

    public static Dashboard? Dashboard => Own.Dashboard.IfAlive();

    public static void Initialize()
    {
        // The handle is checked too, because IsInitialized is still false while the load is
        // running.
        if (Own.IsInitialized || Own.ActivatorHandle != null)
            return;
        Own.ActivatorHandle = DashboardAssets.Handle(ActivatorPrefabUri);
        Own.ActivatorHandle.Loaded += ActivatorLoaded;
        Own.ActivatorHandle.Load();
    }

    public static void ActivateDashboard()
    {
        // This method is also what the access code gate is given to call, so noting it here lets
        // later taps skip the gate.
        Own.AccessCodeUsedThisSession = true;
        if (Own.DashboardHandle == null)
        {
            Own.DashboardHandle = DashboardAssets.Handle(DashboardPrefabUri);
            Own.DashboardHandle.Loaded += DashboardLoaded;
            Own.DashboardHandle.Load();
        }
        else if (Own.Dashboard.IsAlive())
            Own.Dashboard.Activate();
        else if (Own.DashboardHandle.IsLoaded)
            Own.DashboardHandle.InstantiateAsync(DashboardInstantiated);
    }

    /// <summary>Counts one tap at that engine time; the third in quick succession may open the dashboard.</summary>
    public void RegisterTap(float time)
    {
        // Each tap is measured from the one before: taps at 10.0, 10.3 and 10.6 count 1, 2, 3, but
        // after 10.3 a tap at 10.8 starts again at 1.
        _tapCount = time <= _timeAtLastTap + TapInterval ? _tapCount + 1 : 1;
        if (_tapCount >= TapsRequiredToActivate)
        {
            (_timeAtLastTap, _tapCount) = (0, 0);
            // The switch counts as off when there is no save manager or the key is not in the
            // save.
            if (
                SaveManager.IsInstanceNull
                || !SaveManager.Instance.Load(CloudSaving.ActivateDebuggingDashboardSaveKey, false)
            )
                return;
            if (Own.AccessCodeUsedThisSession || Own.Dashboard.IfAlive() is { IsLocked: true })
                ActivateDashboard();
            else
                AccessCodeAgeGate.Show(ActivateDashboard);
        }
        _timeAtLastTap = time;
    }

    public bool IsInHitZone(Vector2 point)
    {
        // Chosen anew for each tap, so turning the device needs no recalculation.
        var corner = Screen.Width > Screen.Height ? _minLandscapeScreenPos : _minPortraitScreenPos;
        return point.X >= corner.X && point.Y >= corner.Y;
    }

    protected override void WhenWoken()
    {
        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        // On a 1920 by 1080 screen with a zone of 0.1 by 0.2, a is 1728 and b is 864. Landscape
        // starts at (1728, 864) and portrait, with the axes swapped, at (864, 1728).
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
            // Only the lift counts, so a held finger adds nothing; two fingers lifted in one frame
            // count as two taps.
            if (fingers[i].Phase == FingerPhase.Ended && IsInHitZone(fingers[i].Position))
                RegisterTap(Clock.Time);
        }
    }

    protected override void WhenDestroyed()
    {
        if (Own.ActivatorHandle != null)
        {
            // Unsubscribed before disposal, so a load that is still running cannot call back into
            // this class.
            Own.ActivatorHandle.Loaded -= ActivatorLoaded;
            Own.ActivatorHandle.Dispose();
        }
        if (Own.DashboardHandle != null)
        {
            Own.DashboardHandle.Loaded -= DashboardLoaded;
            Own.DashboardHandle.Dispose();
        }
        (Own.ActivatorHandle, Own.DashboardHandle) = (null, null);
    }

    private static void ActivatorLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle != Own.ActivatorHandle)
            return;
        Own.ActivatorHandle.Loaded -= ActivatorLoaded;
        Own.ActivatorHandle.InstantiateAsync(made =>
        {
            if (made == null)
                return;
            // The taps must be noticed in every scene, so the object has to survive scene changes.
            made.KeepAcrossScenes();
            Own.IsInitialized = true;
        });
    }

    private static void DashboardLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle != Own.DashboardHandle)
            return;
        // Unsubscribed so that one load makes one panel; later calls of ActivateDashboard reuse
        // it.
        Own.DashboardHandle.Loaded -= DashboardLoaded;
        Own.DashboardHandle.InstantiateAsync(DashboardInstantiated);
    }

    private static void DashboardInstantiated(SceneObject? made)
    {
        if (made == null)
            return;
        made.KeepAcrossScenes();
        // Stored before it is activated, so that the next ActivateDashboard finds it. Without a
        // Dashboard component nothing is activated.
        Own.Dashboard = made.Get<Dashboard>();
        Own.Dashboard.IfAlive()?.Activate();
    }
}
