namespace Kelzo.Saving.Cloud;

// The saved registry of the keys that patterns have matched: "Table*Key~Key|Table*Key".
public partial class CloudSaving
{
    public const string WildcardKeysSaveKey = "com.kelzo.saving.cloud.WildcardKeys";

    private const char TableSeparator = '|';
    private const char NameSeparator = '*';
    private const char KeySeparator = '~';

    private static Dictionary<string, List<string>> ReadRegistry()
    {
        Dictionary<string, List<string>> registry = [];
        foreach (var row in Saves.Load(WildcardKeysSaveKey, "").Split(TableSeparator))
        {
            if (row.Split(NameSeparator) is [var tableName, var keys])
                registry[tableName] = [.. keys.Split(KeySeparator)];
        }
        return registry;
    }

    private static KeyValue SaveWildcardKey(TableKey table, KeyValue entry)
    {
        table.SaveKeys.Add(entry);

        var registry = ReadRegistry();
        registry[table.TableName] = [.. (registry.GetValueOrDefault(table.TableName) ?? []).Union([entry.KeyName])];
        var rows = registry.Select(row => row.Key + NameSeparator + string.Join(KeySeparator, row.Value));
        Saves.Save(WildcardKeysSaveKey, string.Join(TableSeparator, rows));
        return entry;
    }

    private void LoadWildcardKeys()
    {
        foreach (var (tableName, keys) in ReadRegistry())
        {
            if (ConfiguredTable(tableName) is not { } table)
                continue;

            foreach (var key in keys.Where(key => !table.ContainsKey(key)))
            {
                if (table.GetWildcardKeyValue(key) is { } pattern)
                    table.SaveKeys.Add(pattern.Concrete(key));
            }
        }
    }
}
