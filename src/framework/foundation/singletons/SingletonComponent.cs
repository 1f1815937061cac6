using Kelzo.Patterns.Observer;

namespace Kelzo.Patterns.Singleton;

/// <summary>A component that registers itself when it wakes and withdraws when it is destroyed.</summary>
public abstract class SingletonComponent : SubjectObserver
{
    protected override void WhenWoken() => Initialize();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Clear();
    }

    protected abstract void Clear();

    protected abstract void Initialize();
}

/// <summary>
/// The one component of a type: the last that woke. One placed in a scene ends with it; one that
/// <see cref="Instance"/> had to find or make is kept across scene loads.
/// </summary>
public abstract class SingletonComponent<T> : SingletonComponent
    where T : SingletonComponent
{
    private static readonly PerLaunch<T> s_instance = new();

    public static T Instance => s_instance.Value.IfAlive() ?? CreateInstance();

    public static bool IsInstanceNull => !s_instance.Value.IsAlive();

    public static void PrewarmInstance() => _ = Instance;

    protected override void Clear()
    {
        if (s_instance.Value == this)
            s_instance.Value = null;
    }

    /// <summary>Overrides call this first, and then do their one-time set-up.</summary>
    protected override void Initialize() => s_instance.Value = this as T;

    private static T CreateInstance()
    {
        var holder = World.Find(typeof(T).Name) ?? SceneObject.Create(typeof(T).Name);
        var instance = holder.Get<T>() ?? holder.Add<T>();
        s_instance.Value = instance;
        holder.KeepAcrossScenes();
        return instance;
    }
}
