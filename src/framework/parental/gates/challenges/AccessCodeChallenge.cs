namespace Kelzo.AgeGates.Challenges;

/// <summary>The testers' code. Where none is set, the gate takes as many digits as usual and refuses them all.</summary>
public class AccessCodeChallenge : AgeGateChallenge, IAnswerableChallenge
{
    private const int DefaultLength = 5;

    public string Answer { get; private set; } = "";
    public int Length => Answer == "" ? DefaultLength : Answer.Length;

    public override void Reset()
    {
        Answer = AccessCodeAgeGate.Instance?.AccessCode ?? "";
        (AttemptsCount, MaxRetryCount) = (1, 0);
        Title = "Please Enter Access Code";
    }

    public override bool IsValidResponse(string input) => Answer != "" && input == Answer;

    protected override bool IsComplete(string input) => input.Length == Length;
}
