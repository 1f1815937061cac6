/*
 * Shows how many levels a character has bought as a row of coloured gems, with an optional badge
 * icon beside it. Initialize colours the gems and switches on those already bought, while
 * RevealGem later animates the newest one. The count is read live from the character's upgrade
 * data, so RevealGem has to run after the level is unlocked.
 */
using System.Collections.Immutable;
using Kelzo.Sprites;

/// <summary>A row of gems in a character's colours, one for each level bought.</summary>
public class FlimpSuperLevelVisual : Component
{
    private const float REVEAL_TIME = 1;

    /// <summary>
    /// The position in the row picks the shade, so a character needs an entry here and at least as
    /// many shades as there are gems; otherwise Initialize throws.
    /// </summary>
    private static readonly IReadOnlyDictionary<
        eCharacter,
        ImmutableArray<Color>
    > SUPER_POWER_LEVEL_TO_COLOR_CONVERSION = new Dictionary<eCharacter, ImmutableArray<Color>>()
    {
        [eCharacter.ORVELLA] = Shades(0xEBC1FA, 0xDD9AF6, 0xD485F2, 0xC75EEF, 0xB131E1, 0x9309C7),
        [eCharacter.TAMSEL] = Shades(0xFFBFF4, 0xFBA8EC, 0xFC8DE8, 0xF974E1, 0xF64DD8, 0xE311BE),
        [eCharacter.WISPRA] = Shades(0xF9F4C5, 0xF8F1A9, 0xFAF08A, 0xFBE465, 0xF6DD55, 0xE6D242),
        [eCharacter.BRENLO] = Shades(0xFFDBB1, 0xFFD19B, 0xFFC075, 0xFFA256, 0xFE834A, 0xEA6426),
        [eCharacter.CORVANE] = Shades(0xC8C8F9, 0xC5B0F7, 0xB398F6, 0x9C79F5, 0x8960F0, 0x6B3AE8),
        [eCharacter.TALVIK] = Shades(0xAEE4FF, 0x8FCDEE, 0x62ACD8, 0x3E8FC1, 0x1574B1, 0x00609E),
    }.AsReadOnly();

    internal KelzoSprite[] m_ActiveGems = [];
    internal FlimpIconWrapper? m_Icon;

    private FlimpSuperPowerModiferData? m_Data;

    private int LevelsBought => m_Data?.SuperPowerLevel ?? 0;

    public void Initialize(eCharacter character)
    {
        m_Data = character.Upgrades;
        foreach (var (index, gem) in m_ActiveGems.Index())
        {
            gem.Color = SUPER_POWER_LEVEL_TO_COLOR_CONVERSION[character][index];
            // With 2 levels bought, gems 0 and 1 are on and the rest off.
            gem.SceneObject.SetActive(index < LevelsBought);
        }
        m_Icon?.Init(character, nextLevel: false);
    }

    /// <summary>Grows the gem of the level bought last.</summary>
    public void RevealGem()
    {
        // Level 3 is the gem at index 2. With no level bought, or before Initialize, the index is
        // -1 and nothing happens; the same goes for a level beyond the last gem.
        if (m_ActiveGems.ElementAtOrDefault(LevelsBought - 1) is not { } gem)
            return;

        // Shrunk before it is switched on, so it does not flash at full size.
        gem.Transform.LocalScale = Vector3.Zero;
        gem.SceneObject.SetActive(true);
        Tween.Scale(gem.Transform, Vector3.One, REVEAL_TIME).WithEase(Ease.InOutElastic);
    }

    private static ImmutableArray<Color> Shades(params int[] colors) => [.. colors.Select(color => Color.Hex(color))];
}
