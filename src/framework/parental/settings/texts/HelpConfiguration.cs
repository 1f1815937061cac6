/*
 * Loads the help address and the how-to-play pairs from the JSON document. Each entry is read by
 * QuestionAnswerPair, and it reaches HowToPlay only if it has both keys and names one of
 * PlatformKeywords.
 */
using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Debugging;
using Kelzo.Json;
using Kelzo.Localization;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Help.JSON;

namespace Kelzo.Settings.Help;

/// <summary>The "Help" document: the how-to-play questions and the address of the questions asked most.</summary>
public class HelpConfiguration : FilterableConfiguration
{
    public static class Keys
    {
        public const string HelpAndFaqUrl = "HelpAndFaqUrl";
        public const string HowToPlay = "HowToPlay";
    }

    public static class Platforms
    {
        public const string Amazon = "AMAZON";
        public const string Android = "ANDROID";
        public const string GooglePlay = "GOOGLEPLAY";
        public const string IOS = "IOS";
        public const string TvOS = "TVOS";
    }

    /// <summary>The words that mean this build.</summary>
    public static readonly IReadOnlyList<string> PlatformKeywords = [Platforms.GooglePlay, Platforms.Android];

    private readonly LocalizedUrl _helpAndFaqUrl = new();

    public override string Key => "Help";

    /// <summary>Question keys to answer keys, in the document's order.</summary>
    public OrderedDictionary<string, string> HowToPlay { get; } = [];

    public string HelpAndFaqUrl => _helpAndFaqUrl.Url;

    protected override void WhenWoken() => Load();

    protected override void LoadFromJsonFile(JsonFile document)
    {
        var values = document.Values;
        // When the document holds no object here, the address loaded before stays in place.
        if (values.Count > 0 && values[Keys.HelpAndFaqUrl] is Hashtable addresses)
            _helpAndFaqUrl.Load(addresses);

        // Emptied so that a second load does not take the earlier pairs for duplicates. The
        // dictionary itself stays the same object for whoever holds it.
        HowToPlay.Clear();
        foreach (var entry in (values[Keys.HowToPlay] as ArrayList ?? []).OfType<Hashtable>())
        {
            var pair = new QuestionAnswerPair(entry);
            if (pair.Question.Length == 0 || pair.Answer.Length == 0)
                continue;
            // The words must match exactly, case included: "IOS" with "ANDROID" is kept, while
            // "IOS" alone or "android" is dropped. An entry without platforms is dropped too, as
            // Any is false for an empty list.
            if (!pair.Platforms.Any(PlatformKeywords.Contains))
                continue;
            // The first answer to a question wins; a later one only logs a warning, where Add
            // would throw and end the load.
            if (!HowToPlay.TryAdd(pair.Question, pair.Answer))
                Dekelzo.LogWarningFormat(
                    UserPreferences.LogTag,
                    "Attempted to add the same {0} twice. Check your Help.json file for conflicts.",
                    pair.Question
                );
        }
    }
}
