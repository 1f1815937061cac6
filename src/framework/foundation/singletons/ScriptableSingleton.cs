using System.Reflection;
using Kelzo.Attributes;

namespace Kelzo.Patterns.Singleton;

/// <summary>A settings asset of which there is one.</summary>
public abstract class ScriptableSingleton : Asset;

/// <summary>The built-in settings asset at the path that its type declares with <see cref="ResourcePathAttribute"/>.</summary>
public abstract class ScriptableSingleton<T> : ScriptableSingleton
    where T : ScriptableSingleton
{
    private static readonly PerLaunch<T> s_instance = new();

    /// <summary>None while the asset is missing; every access looks again.</summary>
    public static T? Instance => s_instance.Value = s_instance.Value.IfAlive() ?? BuiltIn.Load<T>(DeclaredPath);

    public static bool IsInstanceNull => !s_instance.Value.IsAlive();

    private static string? DeclaredPath => typeof(T).GetCustomAttribute<ResourcePathAttribute>(inherit: true)?.Path;

    protected override void WhenDestroyed() => s_instance.Value = null;
}
