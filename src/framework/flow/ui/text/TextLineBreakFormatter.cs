using Engine.Ui;

namespace Kelzo.UI;

/// <summary>Keeps the closing punctuation of Chinese and Japanese from starting a line.</summary>
public static class TextLineBreakFormatter
{
    private const string s_avoidAtStartOfLine = "，,。！？：;」』］｝＞》〉－⋯）（、";

    private static readonly PerLaunch<List<int>> s_leadingCharactersIndex = new(() => []);

    public static void FormatText(Label? text)
    {
        if (!text.IsAlive())
        {
            Log.Warning("Cannot find text to reformat.");
            return;
        }

        CanvasPass.Run();

        // Every pass that goes on has put a break between two characters, and there are only so many such places.
        while (!GenerateText(text.LineStarts, text.Text, text))
            CanvasPass.Run();
    }

    /// <summary>Moves a character down ahead of each badly placed mark. True when there was none to mend.</summary>
    internal static bool GenerateText(IReadOnlyList<int> lineStarts, string content, Label text)
    {
        s_leadingCharactersIndex.Own.Clear();
        s_leadingCharactersIndex.Own.AddRange(lineStarts);

        var inserted = 0;
        foreach (var lineStart in s_leadingCharactersIndex.Own)
        {
            var start = lineStart + inserted;
            if (start >= content.Length || !IsAvoided(content[start]))
                continue;
            var position = FindNextMostValidIndex(start - 1, content);
            if (position > 0 && char.IsLowSurrogate(content[position]))
                position--;
            if (position <= 0 || content[position] == '\n' || content[position - 1] == '\n')
                continue;
            content = content.Insert(position, "\n");
            inserted++;
        }
        text.Text = content;
        return inserted == 0;
    }

    /// <summary>The nearest character at or before <paramref name="start"/> that may begin a line; else the start itself.</summary>
    internal static int FindNextMostValidIndex(int start, string content)
    {
        for (var index = start; index >= 0; index--)
        {
            if (!IsAvoided(content[index]))
                return index;
        }
        return start;
    }

    private static bool IsAvoided(char character) => s_avoidAtStartOfLine.Contains(character);
}
