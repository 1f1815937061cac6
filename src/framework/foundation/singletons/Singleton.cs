namespace Kelzo.Patterns.Singleton;

/// <summary>The one instance of a plain class, made on first use.</summary>
[SharedByCopies]
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static readonly PerLaunch<T> s_instance = new();

    public static T Instance => s_instance.Value ?? CreateInstance();
    public static bool IsInstanceNull => s_instance.Value == null;

    public static void PrewarmInstance() => _ = Instance;

    /// <summary>Forgets the instance; the next use makes a new one.</summary>
    public virtual void Clear() => s_instance.Value = null;

    /// <summary>Set-up, run once the instance is reachable through <see cref="Instance"/>.</summary>
    protected virtual void Initialize() { }

    private static T CreateInstance()
    {
        var instance = new T();
        s_instance.Value = instance;
        instance.Initialize();
        return instance;
    }
}
