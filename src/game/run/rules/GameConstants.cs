/// <summary>The limits and tables that the whole game shares.</summary>
public static partial class GameConstants
{
    /// <summary>
    /// Mission indices run from 0 to 8. Raising this calls for longer default character lists too,
    /// since a mission's index is used to look up who must run it.
    /// </summary>
    public const int NUM_MISSIONS_PER_REGION = 9;
    /// <summary>
    /// Raising this needs as many default texts for each character; it is also the highest bought
    /// count that a saved record can load.
    /// </summary>
    public const int NUM_UPGRADE_LEVELS = 6;
    /// <summary>
    /// Far above MAX_CURRENCY_CAN_OBTAIN, so a count held to that limit cannot pay it.
    /// </summary>
    public const int NO_MORE_SUPER_POWER_UPGRADE_COST = 987654321;
    public const float MIN_DEVICE_SPACE_REQUIRED = 5;
    public const float DEFAULT_CAMERA_ORT_SIZE = 384;
    public const float PAUSED_MUSIC_VOLUME = 0.5f;
    public const float PLAYING_MUSIC_VOLUME = 1;

    /// <summary>The six characters, or regions, in the order of their values.</summary>
    public static readonly IReadOnlyList<eCharacter> CHARACTERS =
    [
        .. Enum.GetValues<eCharacter>().Where(character => character != eCharacter.NONE),
    ];

    /// <summary>Who runs when nobody was chosen.</summary>
    public static readonly IReadOnlyList<eCharacter> CHARACTER_PRIORITY =
    [
        eCharacter.WISPRA,
        eCharacter.ORVELLA,
        eCharacter.TAMSEL,
        eCharacter.CORVANE,
        eCharacter.TALVIK,
        eCharacter.BRENLO,
    ];

    /// <summary>
    /// Covers the six characters but not NONE, so indexing it with NONE throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<eCharacter, eSuperPower> CHARACTER_TO_POWER = new Dictionary<
        eCharacter,
        eSuperPower
    >
    {
        [eCharacter.ORVELLA] = eSuperPower.MAGIC_STRIKE,
        [eCharacter.TAMSEL] = eSuperPower.BOUNCE,
        [eCharacter.WISPRA] = eSuperPower.FLY,
        [eCharacter.BRENLO] = eSuperPower.AIR_STRIKE,
        [eCharacter.CORVANE] = eSuperPower.MAGNET,
        [eCharacter.TALVIK] = eSuperPower.DASH,
    }.AsReadOnly();

    /// <summary>
    /// Has no entry for NONE either, so rule that value out before a lookup.
    /// </summary>
    public static readonly IReadOnlyDictionary<eCharacter, Color> FLIMP_TO_COLOR_CONVERSION = new Dictionary<
        eCharacter,
        Color
    >
    {
        [eCharacter.ORVELLA] = Color.Hex(0xd59cfd),
        [eCharacter.TAMSEL] = Color.Hex(0xf98fff),
        [eCharacter.WISPRA] = Color.Hex(0xfff0b5),
        [eCharacter.BRENLO] = Color.Hex(0xffc991),
        [eCharacter.CORVANE] = Color.Hex(0xa591ff),
        [eCharacter.TALVIK] = Color.Hex(0x60c1ff),
    }.AsReadOnly();
}
