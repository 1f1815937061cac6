namespace Engine;

/// <summary>Where a line may end.</summary>
public static class LineBreaks
{
    public const char ZeroWidthSpace = '\u200B';

    private const string NeverFirst = "，。、！？：；）》」』】”’…·,.!?:;)%";
    private const string NeverLast = "（《「『【“‘(";

    public static bool IsBlank(char character) =>
        character is ' ' or '\t' or '\r' or '\n' or '\u3000' or ZeroWidthSpace;

    public static bool AllowedBetween(char before, char after)
    {
        if (IsBlank(after))
            return false;
        // French sets a blank before its colons, question and exclamation marks, which still never start a line.
        if (IsBlank(before))
            return !NeverFirst.Contains(after);
        if (before == '-' && char.IsLetter(after))
            return true;
        return (IsCjk(before) || IsCjk(after)) && !NeverFirst.Contains(after) && !NeverLast.Contains(before);
    }

    /// <summary>A Chinese, Japanese or Korean character, which takes two columns of a fixed font.</summary>
    public static bool IsCjk(char character) =>
        character
            is (>= '\u2E80' and <= '\u9FFF')
                or (>= '\uAC00' and <= '\uD7AF')
                or (>= '\uF900' and <= '\uFAFF')
                or (>= '\uFF00' and <= '\uFFEF');
}
