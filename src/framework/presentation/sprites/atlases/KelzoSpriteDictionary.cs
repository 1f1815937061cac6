/*
 * Keeps a dictionary for lookups and two lists for storage. BeforeSave refills the lists from the
 * dictionary and AfterLoad does the reverse. Between those calls, edits reach just the dictionary,
 * so the lists may be out of date.
 */
namespace Kelzo.Sprites;

/// <summary>A table whose stored form is two parallel lists.</summary>
public class KelzoSpriteDictionary<TKey, TValue> : IStoredForm
    where TKey : notnull
{
    /// <summary>
    /// Null until first use; the getter then makes an empty table.
    /// </summary>
    [NotCopied]
    private Dictionary<TKey, TValue>? _dictionary;

    public Dictionary<TKey, TValue> KelzoSpriteDictionaryData => _dictionary ??= [];
    public List<TKey> Keys { get; } = [];
    public List<TValue> Values { get; } = [];

    public TValue this[TKey key]
    {
        get => KelzoSpriteDictionaryData[key];
        set => KelzoSpriteDictionaryData[key] = value;
    }

    public void Add(TKey key, TValue value) => KelzoSpriteDictionaryData.Add(key, value);

    public void Clear() => KelzoSpriteDictionaryData.Clear();

    public void BeforeSave()
    {
        Keys.Clear();
        Values.Clear();
        Keys.AddRange(KelzoSpriteDictionaryData.Keys);
        Values.AddRange(KelzoSpriteDictionaryData.Values);
    }

    public void AfterLoad()
    {
        // Clearing comes before the count check, so mismatched lists leave an empty table behind
        // the exception.
        Clear();
        if (Keys.Count != Values.Count)
        {
            throw new InvalidDataException(
                $"There are {Keys.Count} keys and {Values.Count} values after deserialization. "
                    + "Make sure that both key and value types are serializable."
            );
        }

        // Pairs go by position; a repeated key makes Add throw.
        foreach (var (key, value) in Keys.Zip(Values))
            Add(key, value);
    }
}

public class DictionaryStringSpriteData : KelzoSpriteDictionary<string, SpriteData>;
