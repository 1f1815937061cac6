namespace Kelzo.Extensions;

/// <summary>Finds the relatives of a type in the running program.</summary>
public static class TypeExtensions
{
    /// <summary>The type itself, its subclasses and its implementers.</summary>
    public static IReadOnlyList<Type> GetDerivedTypes(this Type t) =>
        AppDomain.CurrentDomain.GetTypes(t.IsAssignableFrom);

    public static IReadOnlyList<Type> GetSubclassTypes(this Type self, bool includeAbstract = true) =>
        AppDomain.CurrentDomain.GetTypes(type => type.IsSubclassOf(self) && (includeAbstract || !type.IsAbstract));
}
