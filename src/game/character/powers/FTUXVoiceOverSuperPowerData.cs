/*
 * Keeps one flag as text in the saved attribute table; PlayVoHint reads and sets it to decide
 * whether to speak.
 */
using System.Collections;
using Kelzo.Saving;

/// <summary>Saved for each character: whether its power has been explained.</summary>
public class FTUXVoiceOverSuperPowerData : ObjectData
{
    public const string FTUX_SUPER_POWER_VOICE_OVER_KEY = "FTUX_SUPER_POWER_VOICE_OVER_KEY";

    public bool HasPlayedFTUXSuperPowerVoiceOver { get; set; }

    protected override void SaveAttributes(ref Hashtable attributeTable)
    {
        base.SaveAttributes(ref attributeTable);
        attributeTable[FTUX_SUPER_POWER_VOICE_OVER_KEY] = HasPlayedFTUXSuperPowerVoiceOver.ToString();
    }

    protected override void LoadAttributes(Hashtable attributeTable)
    {
        base.LoadAttributes(attributeTable);
        // Saved as "True" or "False"; a missing or unreadable entry counts as not yet played.
        HasPlayedFTUXSuperPowerVoiceOver =
            bool.TryParse(attributeTable[FTUX_SUPER_POWER_VOICE_OVER_KEY]?.ToString(), out var played) && played;
    }
}
