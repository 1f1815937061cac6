/*
 * Draws a factor and a table, shows them as a product and keeps the result as text for comparison.
 * The first draw happens in the base constructor, which works because the initial values here are
 * set before that constructor runs.
 */
using System.Collections.Immutable;

namespace Kelzo.AgeGates.Challenges;

/// <summary>One sum from the two or the ten times table.</summary>
public class MultiplicationChallenge : AgeGateChallenge, IAnswerableChallenge
{
    private const int MaxDraws = 200;

    private static readonly ImmutableArray<int> s_factors = [2, 3, 4, 6, 7, 8, 9];
    private static readonly ImmutableArray<int> s_tables = [2, 10];

    public string Answer { get; private set; } = "";

    public override void Reset()
    {
        int first,
            second;
        // Draws again while the product equals the previous answer, so a new question differs from
        // the last; the cap keeps the loop finite.
        var draws = 0;
        do
        {
            (first, second) = (Draw(s_factors), Draw(s_tables));
        } while (Text(first * second) == Answer && ++draws < MaxDraws);
        // Varies the order only: 7 x 10 and 10 x 7 share the answer 70.
        if (Dice.Range(0, 2) == 0)
            (first, second) = (second, first);

        Answer = Text(first * second);
        Prompt = $"{InLocalDigits(first)} x {InLocalDigits(second)} = ?";
        Title = Localized("AGEGATE_MULTIPLICATION");
    }

    public override bool IsValidResponse(string input) => input == Answer;

    /// <summary>
    /// For 70, a lone "7" is not yet an attempt.
    /// </summary>
    protected override bool IsComplete(string input) => input.Length == Answer.Length;

    private static string InLocalDigits(int number) =>
        string.Concat(
            Text(number)
                .Select(digit =>
                    AgeGateUtilities.GetLocalizedText(AgeGate.KeypadNumberLocalizedKey + digit, $"{digit}")
                )
        );
}
