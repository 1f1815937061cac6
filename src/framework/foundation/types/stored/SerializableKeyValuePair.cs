namespace Kelzo.Types;

/// <summary>One stored entry of an <see cref="EditableSerializableDictionary{TKey, TValue, TKeyValuePair}"/>.</summary>
public class SerializableKeyValuePair<TKey, TValue>
{
    public TKey Key { get; set; } = default!;
    public TValue Value { get; set; } = default!;
}
