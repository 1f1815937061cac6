/*
 * Asks for a four-digit year and turns it into an age by subtracting it from the current year. The
 * base class calls IsValidResponse once four digits are in; the lower limit is AdultAge, or MinAge
 * for a mixed audience.
 */
using System.Globalization;

namespace Kelzo.AgeGates.Challenges;

/// <summary>A year of birth, which must be a grown-up's unless the audience is mixed.</summary>
public class BirthYearChallenge : AgeGateChallenge
{
    public const int DefaultAdultAge = 14;

    private const int YearDigits = 4;

    public BirthYearChallenge(AgeGateViewUi? ui)
    {
        ReportKind(AgeGateChallengeType.BirthYear);
        ui?.HidePrompt();
    }

    public int AdultAge { get; set; } = DefaultAdultAge;
    public int MinAge { get; set; } = DefaultMinAge;
    public int MaxAge { get; set; } = DefaultMaxAge;

    /// <summary>Any believable year passes, and is saved.</summary>
    public bool MixedAudienceChallenge { get; set; }
    public override int MaxInputLength => YearDigits;

    public override void Reset() => Title = Localized("AGEGATE_YOB");

    public override bool IsValidResponse(string input)
    {
        if (!int.TryParse(input, CultureInfo.InvariantCulture, out var year))
            return false;

        var age = Clock.Now.Year - year;
        // With the default limits in 2024, 2010 gives 14 and passes, while 2011 gives 13 and
        // passes only for a mixed audience.
        var isValid = age >= (MixedAudienceChallenge ? MinAge : AdultAge) && age <= MaxAge;
        // The check itself saves the year, so calling it has an effect beyond its result.
        if (isValid && MixedAudienceChallenge)
            SaveBirthYear(year);
        return isValid;
    }

    protected override bool IsComplete(string input) => input.Length == YearDigits;
}
