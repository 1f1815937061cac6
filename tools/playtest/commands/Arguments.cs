/*
 * Reads words and options out of a command's arguments on demand; a missing or malformed one
 * throws UsageException, while an absent option yields the caller's fallback.
 */
using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>What follows a command's name: plain words first, then "--flag" and "--option value".</summary>
public sealed class Arguments(string[] words)
{
    public string[] Words => words;

    public IEnumerable<string> OptionNames => words.Where(IsOption);

    /// <summary>
    /// Stops at the first option: in "a.png --seed 4" word 0 is "a.png" and word 1 is missing.
    /// </summary>
    public string Word(int index, string meaning) =>
        words.TakeWhile(word => !IsOption(word)).ElementAtOrDefault(index)
        ?? throw new UsageException($"{meaning} is missing.");

    public bool Flag(string name) => words.Contains(name);

    public string Text(string name, string fallback) =>
        !Flag(name)
            ? fallback
            : words.ElementAtOrDefault(Array.IndexOf(words, name) + 1)
                ?? throw new UsageException($"{name} needs a value.");

    /// <summary>
    /// Text's empty fallback is never returned, as Flag has held.
    /// </summary>
    public int Number(string name, int fallback) =>
        !Flag(name) ? fallback
        : int.TryParse(Text(name, ""), CultureInfo.InvariantCulture, out var number) ? number
        : throw new UsageException($"{name} needs a whole number.");

    private static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal);
}
