namespace Tumblix.Desktop;

/// <summary>
/// The language that a Linux desktop asks its programs to speak, read from its variables in the order that its own
/// programs read them: the first of LANGUAGE's list, then the first set of LC_ALL, LC_MESSAGES and LANG. SDL reads LANG
/// before LANGUAGE and neither of the others, so a desktop speaking German over an English LANG, or a LC_ALL set for
/// one session, was answered in the wrong language. Read before anything of the game runs, so nothing here compares
/// text by a culture.
/// </summary>
internal static class SystemLanguage
{
    /// <summary>
    /// The tag ("fr-CA", "de") that the variables ask for: "" where they ask for the programs' own texts (the plain
    /// locale, or a locale that names no language), null where they say nothing and the caller may ask elsewhere.
    /// </summary>
    public static string? Tag(Func<string, string?> variable)
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(variable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        // Under the plain locale the language list is not read either.
        if (locale is not null && IsPlain(locale))
            return "";
        // A name in the list that is no language is passed over, as the desktop's own programs pass it over.
        var listed = (variable("LANGUAGE") ?? "").Split(':').Select(TagOf).FirstOrDefault(tag => tag is not null);
        return listed ?? (locale is null ? null : TagOf(locale) ?? "");
    }

    /// <summary>The tag of a locale's name: "pt_BR.UTF-8@euro" is "pt-BR"; null for a name that is no language.</summary>
    internal static string? TagOf(string name)
    {
        var end = name.IndexOfAny(['.', '@']);
        var parts = (end < 0 ? name : name[..end]).Split('_');
        if (parts[0].Length is < 2 or > 3 || !parts[0].All(char.IsAsciiLetterLower))
            return null;
        return parts is [_, { Length: > 0 } country] ? $"{parts[0]}-{country}" : parts[0];
    }

    private static bool IsPlain(string name) =>
        name == "POSIX" || name == "C" || name.StartsWith("C.", StringComparison.Ordinal);
}
