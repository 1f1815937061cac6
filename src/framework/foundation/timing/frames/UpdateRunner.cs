namespace Kelzo.Utilities;

/// <summary>
/// Gives plain objects per-frame calls, in the order in which they subscribed. A change to a list counts from the next
/// frame, and an error ends the rest of that frame's list.
/// </summary>
public sealed class UpdateRunner : Component
{
    public delegate void UpdateDelegate();

    private const string ObjectName = "Update Runner";

    private static UpdateRunner? s_instance;

    public static event UpdateDelegate? UpdateCallback;
    public static event UpdateDelegate? LateUpdateCallback;

    public static UpdateRunner Instance => s_instance = s_instance.IfAlive() ?? World.Find<UpdateRunner>() ?? Create();

    /// <summary>A launch hook, run before the first scene wakes.</summary>
    public static void CreateInstance() => _ = Instance;

    protected override void EachFrame() => UpdateCallback?.Invoke();

    protected override void EachLateFrame() => LateUpdateCallback?.Invoke();

    private static UpdateRunner Create()
    {
        var holder = SceneObject.Create(ObjectName);
        holder.KeepAcrossScenes();
        return holder.Add<UpdateRunner>();
    }
}
