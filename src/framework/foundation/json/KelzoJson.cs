using System.Collections;
using System.Globalization;
using System.Text;

namespace Kelzo.Json;

/// <summary>
/// The framework's JSON codec. Objects are Hashtables, arrays ArrayLists and numbers doubles. The reader's leniency
/// (optional commas, trailing text ignored) is part of the format: signed entries and level files depend on it.
/// </summary>
public static partial class KelzoJson
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public string? LastDecode = "";
        public int LastErrorIndex = NoError;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const int TokenNone = 0;
    public const int TokenCurlyOpen = 1;
    public const int TokenCurlyClose = 2;
    public const int TokenSquaredOpen = 3;
    public const int TokenSquaredClose = 4;
    public const int TokenColon = 5;
    public const int TokenComma = 6;
    public const int TokenString = 7;
    public const int TokenNumber = 8;
    public const int TokenTrue = 9;
    public const int TokenFalse = 10;
    public const int TokenNull = 11;

    /// <summary>Nothing nested deeper is read or written, so that no text can exhaust the stack.</summary>
    public const int MaxDepth = 256;

    private const int BuilderCapacity = 2000;
    private const int NoError = -1;
    private const int SnippetBefore = 5;
    private const int SnippetAfter = 15;
    private const int IndentWidth = 4;

    public static string? LastDecode
    {
        get => Own.LastDecode;
        private set => Own.LastDecode = value;
    }

    public static int LastErrorIndex
    {
        get => Own.LastErrorIndex;
        private set => Own.LastErrorIndex = value;
    }

    /// <summary>Reads one value from the start of the text; null when that fails.</summary>
    /// <exception cref="FormatException">A number or a \u escape is malformed.</exception>
    public static object? JSONDecode(string? json)
    {
        LastDecode = json;
        if (json == null)
            return null;

        var reader = new Reader(json);
        var succeeded = reader.TryReadValue(0, out var value);
        LastErrorIndex = succeeded ? NoError : reader.Position;
        return succeeded ? value : null;
    }

    /// <summary>The value as text; null when something in it cannot be written.</summary>
    public static string? JSONEncode(object? json, bool humanReadable = false, bool sortKeysAlphabetically = false)
    {
        var text = new StringBuilder(BuilderCapacity);
        if (!new Writer(text, sortKeysAlphabetically).TryWriteValue(json, 0))
            return null;
        return humanReadable ? JSONFormat(text.ToString()) : text.ToString();
    }

    /// <summary>Spreads a balanced JSON text over indented lines.</summary>
    public static string JSONFormat(string json)
    {
        var text = new StringBuilder(BuilderCapacity);
        var depth = 0;
        var inString = false;
        var escaped = false;
        foreach (var c in json)
        {
            if (c == '"' && !escaped)
                inString = !inString;
            escaped = c == '\\' && !escaped;

            if (inString)
                text.Append(c);
            else if (c is '{' or '[')
                BreakLine(text.Append(c), ++depth);
            else if (c is '}' or ']')
                BreakLine(text, --depth).Append(c);
            else if (c == ',')
                BreakLine(text.Append(c), depth);
            else if (c == ':')
                text.Append(": ");
            else if (c != ' ')
                text.Append(c);
        }
        return text.ToString();
    }

    public static bool LastDecodeSuccessful() => LastErrorIndex == NoError;

    public static int GetLastErrorIndex() => LastErrorIndex;

    /// <summary>The text around the place where the last decode failed.</summary>
    public static string GetLastErrorSnippet()
    {
        if (LastDecodeSuccessful() || LastDecode == null)
            return "";
        var end = Math.Min(LastErrorIndex + SnippetAfter + 1, LastDecode.Length);
        return LastDecode[Math.Clamp(LastErrorIndex - SnippetBefore, 0, end)..end];
    }

    private static StringBuilder BreakLine(StringBuilder text, int depth) =>
        depth is < 0 or > MaxDepth
            ? throw new ArgumentException("The text is unbalanced or nested too deeply.")
            : text.Append('\n').Append(' ', IndentWidth * depth);
}
