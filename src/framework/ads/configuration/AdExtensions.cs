using System.Globalization;

namespace Kelzo.Advertising;

public static class AdExtensions
{
    /// <summary>The entry's kind; <c>None</c> unless its type is exactly the name of one.</summary>
    public static AdConfig.AdType AdType(this AdConfig.AdEntry entry) =>
        Enum.TryParse<AdConfig.AdType>(entry.Type, out var type) && Enum.GetName(type) == entry.Type
            ? type
            : AdConfig.AdType.None;

    public static double TruncateDouble(this double value) => Math.Truncate(value);

    public static T ConvertTo<T>(object value)
    {
        try
        {
            return typeof(T).IsEnum
                ? (T)Enum.Parse(typeof(T), value.ToString() ?? "", ignoreCase: true)
                : (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception cause)
        {
            throw new InvalidCastException("Convert exception", cause);
        }
    }
}
