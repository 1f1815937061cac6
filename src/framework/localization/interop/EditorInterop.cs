using Kelzo.Localization.Locales;

namespace Kelzo.Localization.Interop;

/// <summary>For tools that must read the same on every machine: always English.</summary>
public class EditorInterop : PlatformInterop
{
    private static readonly Locale? s_english = Locale.Parse("en");

    public override Locale? CurrentLocale => s_english;
}
