using System.Collections;
using Kelzo.Json;

namespace Kelzo.Downloads.Dlc;

/// <summary>"DLCStructure": nested objects whose texts are path keys, each stored under its dotted way in.</summary>
public class StructureConfiguration : BaseConfiguration
{
    public const string DataServerClientKey = "DLCStructure";
    public const string Separator = ".";

    public override string Key => DataServerClientKey;

    /// <exception cref="ArgumentException">Two ways in give the same dotted name.</exception>
    protected override void LoadFromJsonFile(JsonFile document)
    {
        ConfigurationContent.Clear();
        foreach (var key in document.GetAllKeys())
        {
            if (document.GetObjectValue(key) is Hashtable members)
                Flatten(key, members);
        }
    }

    private void Flatten(string prefix, Hashtable members)
    {
        foreach (DictionaryEntry member in members)
        {
            var name = prefix + Separator + member.Key;
            if (member.Value is Hashtable nested)
                Flatten(name, nested);
            else if (member.Value is string value)
                ConfigurationContent.Add(name, value);
        }
    }
}
