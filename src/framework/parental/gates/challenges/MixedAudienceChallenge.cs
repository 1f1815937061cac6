/*
 * Judges a typed age in one go and saves it as a birth year. It replaces the base Attempt, so
 * neither the counters nor the attempt telemetry are touched, and the response is Success or Fail,
 * never Retry.
 */
using System.Globalization;

namespace Kelzo.AgeGates.Challenges;

/// <summary>An age, saved as a year of birth. One answer decides, and no attempt is counted.</summary>
public class MixedAudienceChallenge : AgeGateChallenge
{
    /// <summary>
    /// MixedAudienceAgeGate takes its typing limit from here too.
    /// </summary>
    public const int MaxDigits = 3;

    public int MinAge { get; set; } = DefaultMinAge;
    public int MaxAge { get; set; } = DefaultMaxAge;
    public override bool EnableResetInputButton => true;
    public override bool EnableOkButton => true;
    public override bool ChallengeOnButtonPress => false;
    public override int MaxInputLength => MaxDigits;

    public override void Reset() => (Title, Prompt) = (Localized("AGEGATE_DISABLE_ADS"), Localized("AGEGATE_AGE"));

    /// <summary>
    /// Looks at the length only; the range is checked in Attempt, where "120" is complete but fails
    /// against the default maximum of 114.
    /// </summary>
    public override bool IsValidResponse(string input) => input.Length is > 0 and <= MaxDigits;

    public override void Attempt(string value, Action<AgeGateChallengeResponse> respond)
    {
        if (!IsComplete(value))
            return;

        var isBelievable =
            int.TryParse(value, CultureInfo.InvariantCulture, out var age) && age >= MinAge && age <= MaxAge;
        // An age of 30 given in 2024 is saved as 1994.
        if (isBelievable)
            SaveBirthYear(Clock.Now.Year - age);
        respond(isBelievable ? AgeGateChallengeResponse.Success : AgeGateChallengeResponse.Fail);
    }

    protected override bool IsComplete(string input) => IsValidResponse(input);
}
