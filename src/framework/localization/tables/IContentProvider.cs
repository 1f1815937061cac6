using Kelzo.Localization.Locales;

namespace Kelzo.Localization;

/// <summary>Reads the built-in string tables of one format.</summary>
public interface IContentProvider
{
    /// <summary>All tables of the locale's folder, or of its subfolder <paramref name="fileName"/>, as one.</summary>
    StringTable GetStrings(Locale locale, string? fileName);
}
