/*
 * Carries a hint's manager and its played state, along with one flag from the level data.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A hint marker or a tutorial checkpoint.</summary>
public class HintAttributes : ModuleAttributes
{
    public HintManager? HintManager { get; set; }
    public bool AppendNewLevel { get; private set; } = true;
    public bool HasPlayed { get; set; }

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        // Parsed as text, so a boolean and the word "false" both work; other text throws.
        AppendNewLevel = hash["AppendNewLevel"] is not { } value || bool.Parse(value.ToString() ?? "");
    }
}
