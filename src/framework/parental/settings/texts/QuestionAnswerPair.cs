/*
 * Reads one JSON entry into strings and accepts incomplete ones; HelpConfiguration then skips
 * those without a question or an answer.
 */
using System.Collections;

namespace Kelzo.Settings.Help.JSON;

/// <summary>One question of the how-to-play list, with its answer and the platforms that show it.</summary>
public class QuestionAnswerPair
{
    public static class Keys
    {
        public const string Question = "Question";
        public const string Answer = "Answer";
        public const string Platforms = "Platforms";
    }

    public QuestionAnswerPair(Hashtable json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // A missing value becomes empty and not null, so the caller can test its Length.
        Question = json[Keys.Question] as string ?? "";
        Answer = json[Keys.Answer] as string ?? "";
        // Anything but a list gives no platforms.
        Platforms = json[Keys.Platforms] is ArrayList words
            ? [.. words.OfType<string>().Where(word => word.Length > 0)]
            : [];
    }

    public string Question { get; }
    public string Answer { get; }
    public IReadOnlyList<string> Platforms { get; }
}
