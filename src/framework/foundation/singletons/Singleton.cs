namespace Kelzo.Patterns.Singleton;

/// <summary>The one instance of a plain class, made on first use.</summary>
[SharedByCopies]
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? s_instance;

    public static T Instance => s_instance ?? CreateInstance();
    public static bool IsInstanceNull => s_instance == null;

    public static void PrewarmInstance() => _ = Instance;

    /// <summary>Forgets the instance; the next use makes a new one.</summary>
    public virtual void Clear() => s_instance = null;

    /// <summary>Set-up, run once the instance is reachable through <see cref="Instance"/>.</summary>
    protected virtual void Initialize() { }

    private static T CreateInstance()
    {
        var instance = s_instance = new T();
        instance.Initialize();
        return instance;
    }
}
