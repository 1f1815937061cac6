/*
 * Stores a version as text with a separate development flag, and converts it to and from Version
 * and string. Parse picks a number out of a label, and ToString puts the "-dev" mark back, so
 * "1.4.2-dev" survives the round trip.
 */
using System.Globalization;

namespace Kelzo.Projects;

/// <summary>A version kept as text, optionally marked as a development version.</summary>
public class SerializableVersion
{
    public const string DevSuffix = "-dev";

    public SerializableVersion() { }

    public SerializableVersion(Version version)
    {
        ArgumentNullException.ThrowIfNull(version);
        Value = version.ToString();
    }

    /// <summary>The dot-separated numbers, without the development mark.</summary>
    public string Value { get; } = "";

    public bool IsDev { get; set; }

    public static explicit operator SerializableVersion(Version version) => new(version);

    public static explicit operator Version?(SerializableVersion version)
    {
        ArgumentNullException.ThrowIfNull(version);
        // An empty Value gives null here, where Version.Parse would throw.
        return version.Value.Length == 0 ? null : Version.Parse(version.Value);
    }

    public static implicit operator string(SerializableVersion version)
    {
        ArgumentNullException.ThrowIfNull(version);
        return version.ToString();
    }

    /// <summary>Finds the version in a label such as "1.4.2-dev" or "release_5": its last numeric part.</summary>
    public static SerializableVersion Parse(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var parts = value.Split('_', '-');
        // "release_5" splits into "release" and "5"; the latter becomes "5.00" and so version 5.0.
        // In "1.4.2-dev" the last part has letters, so "1.4.2" is taken. A label without
        // separators is used whole.
        var candidate = parts.Length > 1 ? parts.Select(WithDecimals).LastOrDefault(IsDigitsAndDots) : null;
        return new(TryParseVersion(candidate ?? parts[0]))
        {
            IsDev = value.EndsWith(DevSuffix, StringComparison.Ordinal),
        };
    }

    /// <summary>
    /// Does not throw on bad or null text but returns 0.0, so a caller cannot tell that from a real
    /// 0.0.
    /// </summary>
    public static Version TryParseVersion(string? text) =>
        Version.TryParse(text, out var version) ? version : new(0, 0);

    public override string ToString() => IsDev ? Value + DevSuffix : Value;

    /// <summary>
    /// Version needs at least two numbers, so a bare whole number gets decimals: "5" becomes
    /// "5.00".
    /// </summary>
    private static string WithDecimals(string part) =>
        int.TryParse(part, CultureInfo.InvariantCulture, out var number)
            ? number.ToString("F2", CultureInfo.InvariantCulture)
            : part;

    private static bool IsDigitsAndDots(string part) => part.All(c => char.IsAsciiDigit(c) || c == '.');
}
