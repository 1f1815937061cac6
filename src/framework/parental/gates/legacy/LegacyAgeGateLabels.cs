/*
 * Maps the label contract onto up to three text meshes. A mesh that is not set reads as an empty
 * string and ignores writes, and the further titles do the same for all values.
 */
namespace Kelzo.AgeGates.Legacy;

/// <summary>A sprite gate's texts. It has no place for the three further titles.</summary>
public class LegacyAgeGateLabels : Component, IAgeGateLabels
{
    internal TextMesh? _challengePrompt;
    internal TextMesh? _title;
    internal TextMesh? _userInput;

    public string ChallengePrompt
    {
        get => _challengePrompt?.Text ?? "";
        set => SetValue(_challengePrompt, value);
    }

    public string Title
    {
        get => _title?.Text ?? "";
        set => SetValue(_title, value);
    }

    public string UserInput
    {
        get => _userInput?.Text ?? "";
        set => SetValue(_userInput, value);
    }

    public string TopTitle
    {
        get => "";
        set { }
    }

    public string MiddleTitle
    {
        get => "";
        set { }
    }

    public string BottomTitle
    {
        get => "";
        set { }
    }

    private static void SetValue(TextMesh? text, string value)
    {
        // An empty text switches the mesh's whole object off, and the next text that is not empty
        // switches it on again.
        text?.SceneObject.SetActive(!string.IsNullOrEmpty(value));
        text?.Text = value;
    }
}
