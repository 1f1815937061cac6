using Kelzo.AgeGates.Challenges;
using Kelzo.UI;

namespace Kelzo.AgeGates;

/// <summary>Shows the answer, for a developer who switches its object on.</summary>
public class ChallengePromptDebugUI : Component
{
    internal KUIText? _text;

    public void SetDebugDisplay(AgeGateChallenge challenge)
    {
        if (!SceneObject.IsSwitchedOn)
            return;
        if (challenge is IAnswerableChallenge answerable)
            _text?.Value = answerable.Answer;
        else
            SceneObject.SetActive(false);
    }

    protected override void WhenWoken() => SceneObject.SetActive(false);
}
