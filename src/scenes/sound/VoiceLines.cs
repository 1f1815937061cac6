/*
 * Registers the voice lines and voice sets with the catalog. Lines holds single recordings and
 * Sets holds groups of numbered takes; both tables pass through ForEachFlimp, which turns a {0}
 * pattern into one entry a flimp. The small factory methods at the end fix how an entry behaves,
 * so a table row needs just a name and the choice of factory. Register is the way in, and it adds
 * the single lines before the sets.
 */
using System.Collections.Immutable;
using static Kelzo.Audio.Voiceovers.Assets.VoiceoverInterruptPriority;

namespace Tumblix.Scenes;

/// <summary>
/// Every voice line, and how it behaves while another is spoken. A name with {0} stands for one line a flimp.
/// The words are in <c>assets/sources/voices</c>.
/// </summary>
internal static class VoiceLines
{
    /// <summary>
    /// These spellings go straight into line names. One more flimp adds four single lines and four
    /// sets of two takes, twelve recordings in all, each of which needs its words.
    /// </summary>
    private static readonly ImmutableArray<string> Flimps =
    [
        "ORVELLA",
        "TAMSEL",
        "WISPRA",
        "BRENLO",
        "CORVANE",
        "TALVIK",
    ];

    /// <summary>
    /// A row's name is what callers ask for. Where Clip is given, it names the recording
    /// separately: the edge tracking hint has a space in its name and an underscore in its clip.
    /// </summary>
    private static readonly ImmutableArray<VoiceLine> Lines =
    [
        Comment("RUN_EXTRALIFE"),
        Chatter("RUN_SLIDE"),
        Chatter("RUN_SPRING"),
        AtOnce("TUTORIAL_INTRO"),
        AtOnce("TUTORIAL_OUTRO"),
        AtOnce("TUTORIAL_INSTRUCTION_JUMP"),
        AtOnce("TUTORIAL_INSTRUCTION_JUMP_HOLD_2"),
        AtOnce("TUTORIAL_INSTRUCTION_DOUBLEJUMP_2"),
        AtOnce("TUTORIAL_INSTRUCTION_OBSTACLE"),
        InTurn("TUTORIAL_INSTRUCTION_PICKUP_LIFE"),
        InTurn("TUTORIAL_INSTRUCTION_FP"),
        InTurn("TUTORIAL_INSTRUCTION_{0}_FP"),
        AtOnce("MAIN_MENU_WELCOME"),
        Comment("MAIN_MENU_WELCOME_BACK"),
        InTurn("MAIN_MENU_FIRST_MISSION_APPEARS"),
        InTurn("MAIN_MENU_FLIMP_SPECIFIC_MISSION_APPEARS"),
        InTurn("MAIN_MENU_MULTIPLE_MISSIONS_APPEAR"),
        Comment("MAIN_MENU_HINT_ZOOM"),
        Comment("MAIN MENU_EDGE_TRACKING_HINT") with
        {
            Clip = "MAIN_MENU_EDGE_TRACKING_HINT",
        },
        AtOnce("MAIN_MENU_{0}_MISSION_SELECTED"),
        Chatter("CHAR_SELECT_PRESS_PLAY"),
        AtOnce("CHAR_NAME_{0}"),
        AtOnce("UPGRADE_SCREEN_INTRO"),
        Chatter("UPGRADE_SCREEN_INACTIVITY_PROMPT"),
        AtOnce("UPGRADE_SCREEN_NO_MONEY"),
        AtOnce("UPGRADE_SCREEN_FULLY_UPGRADED"),
        AtOnce("UPGRADE_SCREEN_POWER_UP_DESC_{0}"),
    ];

    // A set's members are its name with _1, _2 and so on.
    private static readonly ImmutableArray<(VoiceLine Set, int Takes)> Sets =
    [
        (Comment("RUN_{0}_POWER_ACTIVATED_RANDOM"), 2),
        (Chatter("RUN_HIT_LETHAL_RANDOM"), 3),
        (Chatter("RUN_HIT_FALL_RANDOM"), 3),
        (Chatter("RUN_NEGATIVE_BARK_RANDOM"), 3),
        (Chatter("RUN_ENCOURAGEMENT_RANDOM"), 3),
        (AtOnce("RUN_MISSION_SUCCESS_RANDOM"), 3),
        (AtOnce("RUN_MISSION_FAIL_RANDOM"), 3),
        (AtOnce("RUN_MISSION_FAIL_UPGRADE_AVAILABLE_RANDOM"), 2),
        (Comment("TUTORIAL_RUN_POSITIVE_RANDOM"), 3),
        (Comment("TUTORIAL_RUN_POSITIVE_RANDOM_LAST"), 3),
        (Comment("TUTORIAL_RUN_NEGATIVE_RANDOM"), 3),
        (Important("MAIN_MENU_GO_TO_UPGRADES_RANDOM"), 2),
        (Chatter("MAIN_MENU_INACTIVITY_RANDOM"), 3),
        (Chatter("MAIN_MENU_INACTIVITY_FTUX_RANDOM"), 2),
        (Comment("MAIN_MENU_EARLY_GAME_RANDOM"), 3),
        (Comment("MAIN_MENU_LATE_GAME_RANDOM"), 3),
        (Comment("MAIN_MENU_MISSION_PAYOFF_{0}_RANDOM"), 2),
        (Comment("MAELSTROM_TAPPED_RANDOM"), 4),
        (Comment("CHAR_SELECT_PICK_RANDOM"), 3),
        (AtOnce("CHAR_SELECT_{0}_SELECTED_RANDOM"), 2),
        (AtOnce("{0}_SUPER_POWER_PURCHASED_RANDOM"), 2),
    ];

    public static void Register(Catalog catalog)
    {
        catalog.AddVoiceLines(Lines.SelectMany(ForEachFlimp));
        foreach (var (pattern, takes) in Sets)
        {
            // Takes count from 1: RUN_{0}_POWER_ACTIVATED_RANDOM with 2 takes gives, for TALVIK,
            // the set RUN_TALVIK_POWER_ACTIVATED_RANDOM with members ending in _1 and _2. The
            // set's own name has no recording listed here.
            foreach (var set in ForEachFlimp(pattern))
                catalog.AddVoiceSet(set, [.. Enumerable.Range(1, takes).Select(take => $"{set.Name}_{take}")]);
        }
    }

    /// <summary>
    /// A name without {0} comes out as six equal copies, which Distinct folds into one by value;
    /// CHAR_NAME_{0} stays six different lines. Only Name is filled in, so a {0} in Clip would
    /// remain as it is.
    /// </summary>
    private static IEnumerable<VoiceLine> ForEachFlimp(VoiceLine line) =>
        Flimps.Select(flimp => line with { Name = line.Name.Replace("{0}", flimp) }).Distinct();

    // Chatter is dropped while anything else is spoken, and a comment gives way to whatever matters.
    private static VoiceLine Chatter(string name) => new(name, Low);

    private static VoiceLine Comment(string name) => new(name, Medium);

    /// <summary>
    /// As high as AtOnce and InTurn, but neither forced nor queued.
    /// </summary>
    private static VoiceLine Important(string name) => new(name, High);

    // The child must hear these: at once when they answer a touch or a moment, otherwise in their turn.
    private static VoiceLine AtOnce(string name) => new(name, High, Forced: true);

    private static VoiceLine InTurn(string name) => new(name, High, Queues: true);
}
