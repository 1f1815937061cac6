using System.Collections;

namespace Kelzo.Saving;

/// <summary>
/// The base of every saved record. A subclass needs a parameterless constructor, calls the base in both overrides, and
/// finds every number as a double when it is loaded.
/// </summary>
public class ObjectData
{
    public const string IDKey = "IDKey";
    public const string ClassTypeKey = "DataClassType";

    public string? ID { get; set; } = "";

    public string ClassType => GetType().FullName!;

    public Hashtable GetHashtable()
    {
        var attributeTable = new Hashtable();
        SaveAttributes(ref attributeTable);
        return attributeTable;
    }

    public void Load(Hashtable attributeTable) => LoadAttributes(attributeTable);

    protected virtual void SaveAttributes(ref Hashtable attributeTable)
    {
        attributeTable.Add(IDKey, ID);
        attributeTable.Add(ClassTypeKey, ClassType);
    }

    protected virtual void LoadAttributes(Hashtable attributeTable)
    {
        if (attributeTable.ContainsKey(IDKey))
            ID = attributeTable[IDKey] as string;
    }
}
