using System.Collections.ObjectModel;

namespace Kelzo.Localization.Locales;

/// <summary>Reads and names the members of the code tables, whose first member stands for "no code".</summary>
internal static class Codes
{
    /// <summary>The code of that name in any case, or none. Unlike Enum.TryParse it takes no numbers and no lists.</summary>
    public static T Parse<T>(string? name)
        where T : struct, Enum => name == null ? default : Table<T>.ByName.GetValueOrDefault(name);

    public static string? NameOf<T>(T code)
        where T : struct, Enum => EqualityComparer<T>.Default.Equals(code, default) ? null : Enum.GetName(code);

    private static class Table<T>
        where T : struct, Enum
    {
        public static readonly ReadOnlyDictionary<string, T> ByName = Enum.GetValues<T>()
            .ToDictionary(code => code.ToString(), StringComparer.OrdinalIgnoreCase)
            .AsReadOnly();
    }
}
