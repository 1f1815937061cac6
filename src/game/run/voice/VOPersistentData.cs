using System.Collections;
using Kelzo.Saving;

/// <summary>Remembers across launches whether the voice line that it is named after has been heard.</summary>
public class VOPersistentData : ObjectData
{
    public const string HAS_PLAYED_KEY = "HAS_PLAYED_KEY";

    public bool HasPlayed { get; set; }

    protected override void SaveAttributes(ref Hashtable attributeTable)
    {
        base.SaveAttributes(ref attributeTable);
        attributeTable.Add(HAS_PLAYED_KEY, HasPlayed);
    }

    protected override void LoadAttributes(Hashtable attributeTable)
    {
        base.LoadAttributes(attributeTable);
        HasPlayed = bool.TryParse(attributeTable[HAS_PLAYED_KEY]?.ToString(), out var hasPlayed) && hasPlayed;
    }
}
