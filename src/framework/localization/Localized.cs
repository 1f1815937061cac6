using Kelzo.Localization.Locales;

namespace Kelzo.Localization;

/// <summary>One value for each locale, by its tag in any case.</summary>
public class Localized<T>
{
    private readonly Dictionary<string, T?> _values = new(StringComparer.OrdinalIgnoreCase);

    public T? this[Locale locale]
    {
        get => _values.GetValueOrDefault(TagOf(locale));
        set => _values[TagOf(locale)] = value;
    }

    private static string TagOf(Locale locale) => locale?.ID ?? throw new ArgumentNullException(nameof(locale));
}
