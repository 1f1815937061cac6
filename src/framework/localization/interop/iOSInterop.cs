using System.Globalization;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization.Interop;

/// <summary>A platform whose native library is not part of this build: no device locale, and no currency sign.</summary>
public class iOSInterop : PlatformInterop
{
    public override Locale? CurrentLocale => null;

    protected override string Format(Locale locale, decimal value) =>
        ((double)value).ToString(CultureInfo.InvariantCulture);
}
