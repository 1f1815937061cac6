/*
 * Decides which age and warning steps go with an ad, from the configuration document, the saved
 * birth year and the player's country. When the document is answered, CheckCountryChange runs
 * first and may wipe the saved answers, then UpdateUnderageStatus saves the age result afresh.
 * ShouldShowAdvertisementWarning relies on the attempt count of the location being shown, and
 * asking it raises that count.
 */
using Kelzo.AgeGates;
using Kelzo.Configurations;
using static Kelzo.Advertising.Configurations.AdvertisementAdConfig;

namespace Kelzo.Advertising.Helpers;

// Who is playing and where, and what they must be told or asked before an ad.
public static partial class AdvertisementHelper
{
    internal const string BirthYearKey = "BIRTHYEAR";

    private const string LastCountryKey = "_LastCountryInitialized";
    private const string UnderageKey = "UNDERAGE";
    private const string WarningFrequencyKey = "AdvertisementWarningFrequency";

    public static int IntroAdvertisementTimeOutTime => Configuration.IntroAdvertisementTimeOutTime;

    public static bool IsUnknownCountryCode(string? country) =>
        string.IsNullOrEmpty(country) || DataServerClientLocale.IsUnknownCountryCode(country);

    /// <summary>Another country has other rules, so the attempts and the answer to the age question are forgotten.</summary>
    public static void CheckCountryChange(string? newCountry)
    {
        // An unknown country proves no move, so the saved country and answers stay as they are.
        if (IsUnknownCountryCode(newCountry))
            return;

        // With nothing saved, LoadLastCountry falls back to the current country, so a first launch
        // does not count as a move.
        var lastCountry = Own.LastCountryInitialized ?? LoadLastCountry();
        if (!IsUnknownCountryCode(lastCountry) && lastCountry != newCountry)
        {
            ResetAttemptCount();
            Saves.Remove(BirthYearKey);
            Saves.Remove(UnderageKey);
            Saves.Remove(WarningFrequencyKey);
        }
        Own.LastCountryInitialized = newCountry;
        Saves.Save(LastCountryKey, newCountry);
    }

    /// <summary>A player who has given no birth year counts as under age.</summary>
    public static bool IsUnderage()
    {
        // The default birth year is this year, which gives an age of 0. Only years are compared:
        // with an AdulthoodAge of 18, someone born 18 years ago gives 18 < 18, so they count as
        // adult even before their birthday.
        var thisYear = Clock.Now.Year;
        return thisYear - Saves.Load(BirthYearKey, thisYear) < AdulthoodAge();
    }

    public static void UpdateUnderageStatus() => Saves.Save(UnderageKey, IsUnderage());

    public static int AdulthoodAge() => Configuration.AdulthoodAge;

    /// <summary>Counts an attempt if a show is in progress. With none the count is 0, a multiple of every frequency.</summary>
    public static bool ShouldShowAdvertisementWarning()
    {
        // Counting comes before the settings are read, so the attempt is counted even when
        // warnings are switched off.
        var count = IncreaseAttempt();
        if (!Configuration.AdvertisementWarningEnabled)
            return false;
        if (Configuration.AdvertisementWarningShowOnce)
            return count == 1;

        // A frequency of 0 or less gives no warning, and testing it first keeps the remainder from
        // dividing by zero. A frequency of 3 warns at counts 3, 6 and 9.
        var frequency = Configuration.AdvertisementWarningFrequency;
        return frequency > 0 && count % frequency == 0;
    }

    public static bool IsAdvertisementMixedAudienceGateEnabledByCountry()
    {
        var country = DataServerClient.ClientCountryCode;
        // A list of enabling countries decides alone when it has entries. The disabling list is
        // read only when the first is empty, so with both empty the gate is on everywhere.
        var enabledIn = Configuration.CountriesFilteredByAction("EnabledMixedAudienceAgeGate");
        return enabledIn.Count > 0
            ? enabledIn.Contains(country)
            : !Configuration.CountriesFilteredByAction("DisabledMixedAudienceAgeGate").Contains(country);
    }

    public static AgeGateChallengeType GetChallengeType() => Configuration.ChallengeType;

    public static string GetFlowAction() =>
        GetChallengeType() == AgeGateChallengeType.CustomMixedAudienceGate
            ? "GO_TO_MIXED_AUDIENCE_AGE_GATE"
            : "GO_TO_AGE_GATE";

    public static bool FullScreenCloseButtonEnabled() =>
        AgeGateInitializer.Configuration?.FullScreenCloseButtonEnabled ?? true;

    public static eWarningViewAction GetWarningViewAction() => Configuration.WarningViewAction;

    public static bool ShouldShowMessageBox() => GetWarningViewAction() == eWarningViewAction.MESSAGE_BOX;

    public static bool ShouldShowAgeGateAfterMessageBox() =>
        GetWarningViewAction() == eWarningViewAction.MESSAGE_BOX_AGE_GATE;

    public static bool ShouldShowMessageBoxAfterAgeGate() =>
        GetWarningViewAction() == eWarningViewAction.AGE_GATE_MESSAGE_BOX;

    public static bool ShouldExitOnAgeGateFailure() => Configuration.ExitOnAdvertisementAgeGateFail;

    public static bool ShouldRemoveAdvertisementOnAgeGateFail() => Configuration.RemoveAdvertisementOnAgeGateFail;

    private static string LoadLastCountry() => Saves.Load(LastCountryKey, DataServerClient.ClientCountryCode);
}
