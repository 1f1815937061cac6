// The upgrade levels that hold where the configuration names none.
public static partial class GameConstants
{
    /// <summary>
    /// An entry's position is its level, counted from 0. ParsePowerUpConfig looks up the default
    /// even when the configuration has a text of its own, so a list with fewer than
    /// NUM_UPGRADE_LEVELS entries would throw. Each list here uses the same six costs, 3650 in all.
    /// </summary>
    public static readonly IReadOnlyList<string> ORVELLA_DEFAULT_FLIMP_POWER_UPGRADES =
    [
        "Key:AbilityTimeAdd,Time:2,Cost:300",
        "Key:FlimpPowerUp,Cost:400",
        "Key:AbilityTimeAdd,Time:2,Cost:550",
        "Key:AbilityTimeAdd,Time:2,Cost:700",
        "Key:FlimpPowerUp,Cost:800",
        "Key:AbilityTimeAdd,Time:2,Cost:900",
    ];

    /// <summary>
    /// The Multiplier values lie just above 1 here but at 0.2 and 0.3 for Wispra, so do not copy
    /// one across without checking how each character's data class reads it.
    /// </summary>
    public static readonly IReadOnlyList<string> TAMSEL_DEFAULT_FLIMP_POWER_UPGRADES =
    [
        "Key:AbilityTimeAdd,Time:2,Cost:300",
        "Key:AbilityStrengthAdd,Multiplier:1.1,Cost:400",
        "Key:AbilityTimeAdd,Time:2,Cost:550",
        "Key:AbilityStrengthAdd,Multiplier:1.1,Cost:700",
        "Key:AbilityTimeAdd,Time:2,Cost:800",
        "Key:AbilityStrengthAdd,Multiplier:1.3,Cost:900",
    ];

    public static readonly IReadOnlyList<string> WISPRA_DEFAULT_FLIMP_POWER_UPGRADES =
    [
        "Key:AbilityTimeAdd,Time:2,Cost:300",
        "Key:AbilityStrengthAdd,Multiplier:0.2,Cost:400",
        "Key:AbilityTimeAdd,Time:2,Cost:550",
        "Key:AbilityStrengthAdd,Multiplier:0.2,Cost:700",
        "Key:AbilityTimeAdd,Time:2,Cost:800",
        "Key:AbilityStrengthAdd,Multiplier:0.3,Cost:900",
    ];

    public static readonly IReadOnlyList<string> BRENLO_DEFAULT_FLIMP_POWER_UPGRADES =
    [
        "Key:AbilityTimeAdd,Time:2,Cost:300",
        "Key:AbilityTimeAdd,Time:2,Cost:400",
        "Key:AbilityTimeAdd,Time:2,Cost:550",
        "Key:AbilityTimeAdd,Time:2,Cost:700",
        "Key:AbilityTimeAdd,Time:2,Cost:800",
        "Key:AbilityTimeAdd,Time:2,Cost:900",
    ];

    /// <summary>
    /// The same list object as Wispra's, so an edit there changes Corvane too. Static fields are
    /// set in the order they are written, so this must stay below Wispra's list or it would hold
    /// null.
    /// </summary>
    public static readonly IReadOnlyList<string> CORVANE_DEFAULT_FLIMP_POWER_UPGRADES =
        WISPRA_DEFAULT_FLIMP_POWER_UPGRADES;

    /// <summary>
    /// The Time values add up to 4, against 12 for Brenlo, whose levels also extend only the time.
    /// </summary>
    public static readonly IReadOnlyList<string> TALVIK_DEFAULT_FLIMP_POWER_UPGRADES =
    [
        "Key:AbilityTimeAdd,Time:0.5,Cost:300",
        "Key:AbilityTimeAdd,Time:0.5,Cost:400",
        "Key:AbilityTimeAdd,Time:0.5,Cost:550",
        "Key:AbilityTimeAdd,Time:0.5,Cost:700",
        "Key:AbilityTimeAdd,Time:1,Cost:800",
        "Key:AbilityTimeAdd,Time:1,Cost:900",
    ];

    /// <summary>
    /// Must stay below the lists, since it takes their references as they are when it is built. A
    /// character that is parsed but has no entry here makes the lookup throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<
        eCharacter,
        IReadOnlyList<string>
    > CHARACTER_FLIMP_POWER_UPGRADES_DEFAULT = new Dictionary<eCharacter, IReadOnlyList<string>>
    {
        [eCharacter.ORVELLA] = ORVELLA_DEFAULT_FLIMP_POWER_UPGRADES,
        [eCharacter.TAMSEL] = TAMSEL_DEFAULT_FLIMP_POWER_UPGRADES,
        [eCharacter.WISPRA] = WISPRA_DEFAULT_FLIMP_POWER_UPGRADES,
        [eCharacter.BRENLO] = BRENLO_DEFAULT_FLIMP_POWER_UPGRADES,
        [eCharacter.CORVANE] = CORVANE_DEFAULT_FLIMP_POWER_UPGRADES,
        [eCharacter.TALVIK] = TALVIK_DEFAULT_FLIMP_POWER_UPGRADES,
    }.AsReadOnly();
}
