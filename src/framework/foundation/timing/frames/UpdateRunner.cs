namespace Kelzo.Utilities;

/// <summary>
/// Gives plain objects per-frame calls, in the order in which they subscribed. A change to a list counts from the next
/// frame, and an error ends the rest of that frame's list.
/// </summary>
public sealed class UpdateRunner : Component
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public UpdateRunner? Instance;
        public UpdateDelegate? UpdateCallback;
        public UpdateDelegate? LateUpdateCallback;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public delegate void UpdateDelegate();

    private const string ObjectName = "Update Runner";

    public static event UpdateDelegate? UpdateCallback
    {
        add => Own.UpdateCallback += value;
        remove => Own.UpdateCallback -= value;
    }

    public static event UpdateDelegate? LateUpdateCallback
    {
        add => Own.LateUpdateCallback += value;
        remove => Own.LateUpdateCallback -= value;
    }

    public static UpdateRunner Instance =>
        Own.Instance = Own.Instance.IfAlive() ?? World.Find<UpdateRunner>() ?? Create();

    /// <summary>A launch hook, run before the first scene wakes.</summary>
    public static void CreateInstance() => _ = Instance;

    protected override void EachFrame() => Own.UpdateCallback?.Invoke();

    protected override void EachLateFrame() => Own.LateUpdateCallback?.Invoke();

    private static UpdateRunner Create()
    {
        var holder = SceneObject.Create(ObjectName);
        holder.KeepAcrossScenes();
        return holder.Add<UpdateRunner>();
    }
}
