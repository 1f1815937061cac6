/*
 * Reflects over a component type once and caches the answer, so that a component joins only the
 * frame lists whose handler it overrides, and gets its companions first.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>What the engine has to know about a component type, worked out once.</summary>
internal sealed record ComponentTraits(bool Updates, bool UpdatesLate, Type[] Companions)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Known = [];

    public static ComponentTraits Of(Type type)
    {
        if (!Known.TryGetValue(type, out var traits))
        {
            Known[type] = traits = new(
                Overrides(type, "EachFrame"),
                Overrides(type, "EachLateFrame"),
                [.. type.GetCustomAttributes(inherit: true).OfType<INeed>().Select(need => need.Companion)]
            );
        }
        return traits;
    }

    /// <summary>
    /// Reflection finds the most derived version, so Component as declaring type means nobody
    /// overrode it. The handler names are plain strings: renaming one in Component makes the
    /// look-up return null and throw here.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Justification)]
    private static bool Overrides(Type type, string handler) =>
        type.GetMethod(handler, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Component);
}
