/*
 * Forwards the dictionary interface to one private Dictionary, which holds the entries in use at
 * run time. The class knows nothing of storage: a subclass keeps the stored form and refills the
 * map through Clear and the adding methods.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Kelzo.Types;

/// <summary>The map that a dictionary with a stored form shows at run time.</summary>
public abstract class LiveDictionary<TKey, TValue> : IDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _dictionary = [];

    /// <summary>
    /// Keys and Values are live views, so they show later changes to the map.
    /// </summary>
    public ICollection<TKey> Keys => _dictionary.Keys;
    public ICollection<TValue> Values => _dictionary.Values;
    public int Count => _dictionary.Count;
    public bool IsReadOnly => false;

    /// <summary>
    /// Reading an absent key throws, while writing adds the key or replaces its value; Add throws
    /// on a key that is already there.
    /// </summary>
    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set => _dictionary[key] = value;
    }

    public void Add(TKey key, TValue value) => _dictionary.Add(key, value);

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    /// <summary>
    /// Both key and value must match here, unlike in Remove for a pair.
    /// </summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _dictionary.TryGetValue(key, out value);

    public bool Remove(TKey key) => _dictionary.Remove(key);

    /// <summary>Removes the key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void Clear() => _dictionary.Clear();

    /// <summary>
    /// Dictionary implements this method only explicitly, hence the cast.
    /// </summary>
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_dictionary).CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
