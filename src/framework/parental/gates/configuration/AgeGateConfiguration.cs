/*
 * Holds the gates' settings, with usable defaults before anything is loaded. LoadFromJsonFile
 * reads each value or falls back to its default, then hands any list of overrides to
 * ReadOverrides. Gates ask GetLocationOverride for the kind of question at a place, and get the
 * general kind where the place has no entry of its own.
 */
using System.Collections;
using System.Collections.Immutable;
using Kelzo.AgeGates.Challenges;
using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.AgeGates;

/// <summary>The "AgeGate" document: which question is asked where, and the ages that are believed.</summary>
public class AgeGateConfiguration : FilterableConfiguration
{
    /// <summary>
    /// In upper case, which the exit gate accepts because it ignores case when it reads the names.
    /// </summary>
    private static readonly ImmutableArray<string> s_defaultImages =
    [
        .. Enum.GetNames<ChallengeGraphic>().Select(name => name.ToUpperInvariant()),
    ];

    /// <summary>
    /// Keys are stored in upper case, so entries for "Home" and "HOME" mean the same place.
    /// </summary>
    private readonly Dictionary<string, AgeGateChallengeType> _locationOverrides = [];

    public override string Key => "AgeGate";
    public int MaximumAge { get; private set; } = AgeGateChallenge.DefaultMaxAge;
    public int MinimumAge { get; private set; } = AgeGateChallenge.DefaultMinAge;
    public bool ShowCloseButton { get; private set; } = true;
    /// <summary>
    /// How long the mixed audience gate waits after a digit before it lights its tick.
    /// </summary>
    public float AgeEnteredDelay { get; private set; }
    public bool FullScreenCloseButtonEnabled { get; private set; } = true;

    /// <summary>The kind that a gate starts with.</summary>
    public AgeGateChallengeType AgeGateChallengeType { get; private set; }
    public bool ShowESRBLogoInExitGate { get; private set; } = true;
    public IReadOnlyList<string> ExitGateImages { get; private set; } = s_defaultImages;

    public AgeGateChallengeType GetLocationOverride(string location) =>
        _locationOverrides.GetValueOrDefault(location, AgeGateChallengeType);

    protected override void LoadFromJsonFile(JsonFile document)
    {
        var values = document.Values;
        MaximumAge = values.GetValue("MaximumAge", AgeGateChallenge.DefaultMaxAge);
        MinimumAge = values.GetValue("MinimumAge", AgeGateChallenge.DefaultMinAge);
        ShowCloseButton = values.GetValue("ShowCloseButton", true);
        AgeEnteredDelay = values.GetValue("AgeEnteredDelay", 0f);
        FullScreenCloseButtonEnabled = values.GetValue("FullScreenCloseButtonEnabled", true);
        var kind = values.GetValue("DefaultAgeGateChallengeType", AgeGateChallengeType.Default);
        // Goes through the same conversion from text as the overrides, so both follow one set of
        // rules.
        AgeGateChallengeType = AgeGate.GetChallengeType(kind.ToString());
        ShowESRBLogoInExitGate = values.GetValue("ShowESRBLogoInExitGate", true);
        // Entries that are not text are dropped. A missing list brings the defaults, but an empty
        // one stays empty, and the exit gate then draws no question.
        ExitGateImages = values["ExitGateImages"] is ArrayList names ? [.. names.OfType<string>()] : s_defaultImages;
        if (values["AgeGateOverrides"] is ArrayList overrides)
            ReadOverrides(overrides);
    }

    private void ReadOverrides(ArrayList overrides)
    {
        // Each list replaces the one before it, so an empty list removes all overrides.
        _locationOverrides.Clear();
        // A faulty entry is logged and skipped without stopping the others.
        foreach (var item in overrides)
        {
            if (item is not Hashtable entry || entry.GetValue<string>("Location") is not { } location)
                Log.Warning("Attempting to override Age Gate without a location");
            else if (entry.GetValue<string>("OverrideChallengeType") is not { } kind)
                Log.Warning("Attempting to override Age Gate without an overriden Challenge Type");
            else if (!_locationOverrides.TryAdd(location.ToUpperInvariant(), AgeGate.GetChallengeType(kind)))
                Log.Warning($"The Age Gate location \"{location}\" is overridden more than once; the first stays.");
        }
    }
}
