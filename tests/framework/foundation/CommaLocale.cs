using System.Globalization;

namespace Kelzo.Tests.Foundation;

/// <summary>Writes decimals with a comma and groups digits with a point, until it is disposed of.</summary>
internal sealed class CommaLocale : IDisposable
{
    private readonly CultureInfo _before = CultureInfo.CurrentCulture;

    public CommaLocale() =>
        CultureInfo.CurrentCulture = new("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };

    public void Dispose() => CultureInfo.CurrentCulture = _before;
}
