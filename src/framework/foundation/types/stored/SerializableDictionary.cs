namespace Kelzo.Types;

/// <summary>
/// A look-up table that a scene sets. With stored lists, it falls back to them at every copy, and changes made at run
/// time are never written back. Without them (filled by an initializer), a copy keeps the entries as they stand.
/// </summary>
public class SerializableDictionary<TKey, TValue> : LiveDictionary<TKey, TValue>, IStoredForm
    where TKey : notnull
{
    private List<TKey?>? _keys;
    private List<TValue>? _values;

    /// <summary>Sets the stored lists, where position i of one belongs to position i of the other, and loads them.</summary>
    public void Store(List<TKey?> keys, List<TValue> values)
    {
        (_keys, _values) = (keys, values);
        AfterLoad();
    }

    public void BeforeSave() => AfterLoad();

    public void AfterLoad()
    {
        if (_keys == null || _values == null)
            return;
        Clear();
        for (var i = 0; i < _keys.Count; i++)
        {
            if (_keys[i] is { } key)
                Add(key, _values[i]);
        }
    }
}
