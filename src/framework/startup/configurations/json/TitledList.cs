using System.Collections;

namespace Kelzo.Configurations.Json;

/// <summary>A list of values under a name.</summary>
public class TitledList
{
    public TitledList(string? name, ArrayList? entries)
    {
        Name = name ?? "";
        Entries = entries ?? [];
    }

    public TitledList(Hashtable json)
    {
        Name = json["Name"] as string ?? "";
        Entries = json["Entries"] as ArrayList;
    }

    public string Name { get; set; }
    public ArrayList? Entries { get; set; }
}
