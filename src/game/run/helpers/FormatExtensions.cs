using System.Globalization;

public static class FormatExtensions
{
    /// <summary>Fills a key's or a path's placeholders, the same way in every language.</summary>
    public static string Fill(this string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
