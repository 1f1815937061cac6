/*
 * Maps the label contract onto canvas texts, each of which may be missing. All the properties go
 * through GetValue and SetValue, so they share one rule for null and empty.
 */
using Kelzo.UI;

namespace Kelzo.AgeGates;

/// <summary>The canvas gate's texts.</summary>
public class AgeGateLabels : Component, IAgeGateLabels
{
    internal KUIText? _challengePrompt;
    internal KUIText? _middleTitle;
    internal KUIText? _bottomTitle;
    internal KUIText? _userInput;

    /// <summary>
    /// Public, unlike the other texts, because the picture layouts read and change its style and
    /// not just its words.
    /// </summary>
    public KUIText? TitleText { get; internal set; }
    public KUIText? TopTitleText { get; internal set; }

    public string ChallengePrompt
    {
        get => GetValue(_challengePrompt);
        set => SetValue(_challengePrompt, value);
    }

    public string Title
    {
        get => GetValue(TitleText);
        set => SetValue(TitleText, value);
    }

    public string TopTitle
    {
        get => GetValue(TopTitleText);
        set => SetValue(TopTitleText, value);
    }

    public string MiddleTitle
    {
        get => GetValue(_middleTitle);
        set => SetValue(_middleTitle, value);
    }

    public string BottomTitle
    {
        get => GetValue(_bottomTitle);
        set => SetValue(_bottomTitle, value);
    }

    public string UserInput
    {
        get => GetValue(_userInput);
        set => SetValue(_userInput, value);
    }

    /// <summary>
    /// A missing text reads as an empty string, the same as one that is hidden.
    /// </summary>
    private static string GetValue(KUIText? text) => text?.Value ?? "";

    private static void SetValue(KUIText? text, string value)
    {
        // Hides the text's whole object for null or empty, so a blank label is not left switched
        // on.
        text?.SceneObject.SetActive(!string.IsNullOrEmpty(value));
        text?.Value = value;
    }
}
