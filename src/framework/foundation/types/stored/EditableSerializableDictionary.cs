namespace Kelzo.Types;

/// <summary>A dictionary stored as a list of records, to which changes made at run time are written back.</summary>
public class EditableSerializableDictionary<TKey, TValue, TKeyValuePair> : LiveDictionary<TKey, TValue>, IStoredForm
    where TKey : notnull
    where TKeyValuePair : SerializableKeyValuePair<TKey, TValue>, new()
{
    public List<TKeyValuePair> KeyValuePairList = [];

    public void BeforeSave()
    {
        KeyValuePairList.Clear();
        foreach (var (key, value) in this)
            KeyValuePairList.Add(new() { Key = key, Value = value });
    }

    /// <summary>Of records with the same key, the first counts.</summary>
    public virtual void AfterLoad()
    {
        Clear();
        foreach (var pair in KeyValuePairList)
            this.TryAdd(pair.Key, pair.Value);
    }
}
