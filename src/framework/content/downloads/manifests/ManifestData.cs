/*
 * Holds the hash and date of one file and converts them to and from a Hashtable. Members lists
 * what is written, and both ToHashtable and ToString work from it. A subclass with further members
 * must extend Members and ParseHashtable together, or their values are lost between saving and
 * loading.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Kelzo.Downloads.Manifest;

/// <summary>One file of a manifest. Its members are written in lower case; empty ones are left out.</summary>
public class ManifestData
{
    public const string OutputStringFormat = "  {0} = {1}";

    private const string HashKey = "hash";
    private const string DateKey = "date";

    private string? _hash;
    private string? _date;

    public string? Hash
    {
        get => _hash;
        set => _hash = value;
    }

    public string? Date
    {
        get => _date;
        set => _date = value;
    }

    /// <summary>
    /// Compares hashes only: two entries with hash "ab" and different dates are equal here, yet
    /// Equals, which goes by identity, tells them apart. Two nulls are equal, a null and an entry
    /// are not.
    /// </summary>
    public static bool operator ==(ManifestData? left, ManifestData? right) =>
        left is null || right is null
            ? ReferenceEquals(left, right)
            : string.Equals(left.Hash, right.Hash, StringComparison.Ordinal);

    public static bool operator !=(ManifestData? left, ManifestData? right) => !(left == right);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>
    /// Based on identity, so it stays the same when Hash or Date is set while the entry is a key in
    /// a collection.
    /// </summary>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public Hashtable ToHashtable()
    {
        var map = new Hashtable();
        foreach (var (key, value) in Members())
        {
            // Since empty values are left out, LocalManifestData.Update cannot clear a member by
            // merging an entry that lacks it.
            if (!string.IsNullOrEmpty(value))
                map[key] = value;
        }
        return map;
    }

    /// <summary>Members that are missing, or of no usable type, leave their property as it is.</summary>
    public virtual void ParseHashtable(Hashtable map)
    {
        if (map[HashKey] is string hash)
            Hash = hash;
        if (map[DateKey] is string date)
            Date = date;
    }

    public override string ToString()
    {
        var text = new StringBuilder("[ManifestData");
        foreach (DictionaryEntry member in ToHashtable())
            text.AppendLine().AppendFormat(CultureInfo.InvariantCulture, OutputStringFormat, member.Key, member.Value);
        return text.AppendLine().Append(']').ToString();
    }

    /// <summary>
    /// Takes text as well as booleans because LocalManifestData writes its flags as "True" and
    /// "False". Anything else, such as "yes" or a number, gives null, and the caller keeps its
    /// value.
    /// </summary>
    protected static bool? ReadFlag(object? value) =>
        value switch
        {
            bool flag => flag,
            string text when bool.TryParse(text, out var flag) => flag,
            _ => null,
        };

    protected virtual IEnumerable<(string Key, string? Value)> Members() => [(HashKey, _hash), (DateKey, _date)];
}
