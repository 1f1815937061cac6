/*
 * Splits a statement into its parts and reads its options on demand. Parse keeps option values as
 * text; Number and Numbers convert them when asked, so a malformed number surfaces only where it
 * is used, as a Fault that names the line's Place.
 */
namespace Tumblix.Record;

/// <summary>One statement of a source: <c>keyword word... option=value... : body</c>.</summary>
internal sealed record Line(
    string Place,
    string Keyword,
    string[] Words,
    Dictionary<string, string> Options,
    string Body
)
{
    public static Line Parse(string text, string place)
    {
        // Only the first spaced colon divides, so later ones stay in the body. The text before it
        // must hold at least one word.
        var halves = text.Split(" : ", 2);
        var head = halves[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var options = head.Select(word => word.Split('=')).Where(pair => pair.Length == 2);
        return new Line(
            place,
            head[0],
            [.. head.Skip(1).Where(word => !word.Contains('='))],
            options.ToDictionary(pair => pair[0], pair => pair[1]),
            halves.ElementAtOrDefault(1)?.Trim() ?? ""
        );
    }

    public string Subject => Words.Length > 0 ? Words[0] : throw Fault($"\"{Keyword}\" needs a name after it");

    public string Text(string option, string fallback) => Options.GetValueOrDefault(option, fallback);

    /// <summary>
    /// Null means that the option is absent, which lets callers supply a default with ??; a value
    /// that is present but unreadable throws.
    /// </summary>
    public double? Number(string option) => Options.TryGetValue(option, out var text) ? ToNumber(text) : null;

    public double[] Numbers(string option, string fallback) => [.. Text(option, fallback).Split(',').Select(ToNumber)];

    public double ToNumber(string text) =>
        double.TryParse(text, out var number) ? number : throw Fault($"\"{text}\" is not a number");

    /// <summary>This line with the options of another wherever it sets none itself.</summary>
    public Line Inheriting(Line other) =>
        this with
        {
            Options = Options.UnionBy(other.Options, option => option.Key).ToDictionary(),
        };

    /// <summary>
    /// Returns the exception for the caller to throw, so it fits into ?? and switch expressions.
    /// </summary>
    public RecordingException Fault(string what) => new($"{Place}: {what}.");
}
