using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kelzo.Extensions;

/// <summary>Searches the types of every loaded assembly.</summary>
public static class AppDomainExtensions
{
    public static IReadOnlyList<Type> GetTypes(this AppDomain self, Func<Type, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(self);
        return [.. self.GetAssemblies().SelectMany(LoadableTypes).Where(predicate)];
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.Justification)]
    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            // A library may mention an optional dependency that is not installed.
            return partial.Types.OfType<Type>();
        }
    }
}
