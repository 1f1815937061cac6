namespace Kelzo.Saving.Cloud;

/// <summary>A named table of keys and patterns. The service reads and updates one table a request.</summary>
public class TableKey
{
    public const string WildcardCharacter = "*";

    public string TableName { get; set; } = "";
    public List<KeyValue> SaveKeys { get; set; } = [];

    public static bool IsWildcard(string text) => text.Contains(WildcardCharacter);

    /// <summary>Only a star at either end of the pattern stands for anything.</summary>
    public static bool IsKeyWildcardValid(string pattern, string name)
    {
        const StringComparison Exactly = StringComparison.Ordinal;
        var stem = pattern.Replace(WildcardCharacter, "");
        return pattern.EndsWith(WildcardCharacter, Exactly) && name.StartsWith(stem, Exactly)
            || pattern.StartsWith(WildcardCharacter, Exactly) && name.EndsWith(stem, Exactly);
    }

    public KeyValue? GetKeyValue(string name) => SaveKeys.Find(entry => entry.KeyName == name);

    public bool ContainsKey(string name) => GetKeyValue(name) != null;

    public KeyValue? GetWildcardKeyValue(string name) =>
        SaveKeys.Find(entry => entry.IsWildcard && IsKeyWildcardValid(entry.KeyName, name));

    public TableKey Copy() => new() { TableName = TableName, SaveKeys = SaveKeys.ConvertAll(entry => entry with { }) };

    public override string ToString() =>
        $"\"Table\": \"{TableName}\"" + (SaveKeys.Count == 0 ? "" : $", \"Keys\": , {string.Join(", ", SaveKeys)}");
}
