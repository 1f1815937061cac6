/*
 * Draws random digits, shows them as localized words and expects the same digits typed back. Input
 * is judged once it is as long as the answer.
 */
namespace Kelzo.AgeGates.Challenges;

/// <summary>Digits written as words, which takes someone who can read.</summary>
public class SequenceChallenge : AgeGateChallenge, IAnswerableChallenge
{
    public const int DefaultLength = 4;

    public SequenceChallenge(AgeGateViewUi? ui, Dictionary<string, object?>? parameters)
    {
        ReportKind(AgeGateChallengeType.Sequence);
        ApplyLayer(ui, parameters);
    }

    /// <summary>
    /// The first draw already uses the default, so a changed length takes effect at the next Reset.
    /// </summary>
    public int Length { get; set; } = DefaultLength;
    public string Answer { get; private set; } = "";

    public override void Reset()
    {
        // Kept as text, so a leading zero counts: "0427" needs all four keys.
        Answer = string.Concat(Enumerable.Range(0, Length).Select(_ => Text(Dice.Range(0, 10))));
        Prompt = string.Join(", ", Answer.Select(digit => Localized($"AGEGATE_{digit}")).Where(word => word != ""));
        Title = Localized("AGEGATE_NUMBERS");
    }

    public override bool IsValidResponse(string input) => input == Answer;

    protected override bool IsComplete(string input) => input.Length == Answer.Length;
}
