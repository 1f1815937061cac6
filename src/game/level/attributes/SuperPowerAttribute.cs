/*
 * Holds a pickup's height and the character it is meant for, both optional in the level data.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A super-power pickup.</summary>
public class SuperPowerAttribute : ModuleAttributes
{
    public float HeightOffset { get; private set; } = PlatformingConstants.STOREY_HEIGHT;

    /// <summary>The only character that finds it, if any.</summary>
    public eCharacter CharacterType { get; private set; }
    public HintManager? HintManager { get; set; }

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        HeightOffset = hash.Storeys("Height") ?? HeightOffset;
        // The number is cast directly to the enum, so the enum's numeric values are part of the
        // level format.
        CharacterType = (eCharacter?)hash.Integer("Character") ?? CharacterType;
    }
}
