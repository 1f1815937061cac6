using Kelzo.AgeGates.Challenges;
using Kelzo.UI.Components;

namespace Kelzo.AgeGates.Legacy.Views;

/// <summary>A sprite gate with a pad of ten digits, whose buttons carry their digit as their id.</summary>
public abstract class NumberAgeGateView : AgeGateView
{
    public TextMesh? CodeText;
    public TextMesh? InputText;
    public List<UIButton?> NumberPadButtons = [];

    protected override void WhenWoken()
    {
        SceneObject.Add<LegacyAgeGateKeypad>().SetButtons(NumberPadButtons);
        SceneObject.Add(new LegacyAgeGateLabels { _challengePrompt = CodeText, _userInput = InputText });
        base.WhenWoken();
    }
}

public class BirthYearAgeGateView : NumberAgeGateView
{
    protected override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.BirthYear;
}

public class MultiplicationAgeGateView : NumberAgeGateView
{
    protected override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.Multiplication;
}

public class SequenceAgeGateView : NumberAgeGateView
{
    public int InputLength = SequenceChallenge.DefaultLength;

    protected override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.Sequence;

    protected override void ConfigureChallenge() => (AgeGate.Challenge as SequenceChallenge)?.Length = InputLength;
}

/// <summary>Asks for an age. The pad has no key to send it: wire one to the gate's <c>OnOkButtonPressed</c>.</summary>
public class YearsAgeOldGateView : NumberAgeGateView
{
    internal int _minimumAge = 13;

    protected override AgeGateChallengeType GetChallengeType() => AgeGateChallengeType.Age;

    protected override void ConfigureChallenge() => (AgeGate.Challenge as MixedAudienceChallenge)?.MinAge = _minimumAge;
}
