using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kelzo.Utilities;

/// <summary>Calls an object's methods by a part of their name.</summary>
public static class MethodInvoker
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Keyed by the type whose methods they are: two classes may share a name, and one object may be asked as two types.
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> s_methodInfos = [];

    public static void CallMethodWithNameContaining<
        [DynamicallyAccessedMembers(
            DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        )]
            T
    >(object instance, string methodName, object?[]? parameters)
    {
        if (!s_methodInfos.TryGetValue(typeof(T), out var methods))
            methods = s_methodInfos[typeof(T)] = typeof(T).GetMethods(InstanceMethods);

        foreach (var method in methods.Where(method => method.Name.Contains(methodName)))
            method.Invoke(instance, parameters);
    }
}
