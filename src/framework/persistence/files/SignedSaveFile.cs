/*
 * Holds key-value pairs in memory and reads or writes them as one JSON document, with the
 * signature beside the signed part. The keyed Save, Remove and Clear change memory only; the
 * parameterless Save signs again and writes the file. The parameterless Load decodes into a
 * separate table and swaps it in only if the file verifies or qualifies for an upgrade, so a
 * rejected file leaves the held values alone. Subscribers hear of a change after it has been made.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.Saving;

/// <summary>A JSON file of secure values, signed so that only this device accepts it. Main thread only.</summary>
public partial class SignedSaveFile : ISaveFile
{
    /// <summary>
    /// Means that there is no signed table at all; a signed table without a version counts as 0
    /// instead.
    /// </summary>
    const int NoVersion = -1;
    const int UnverifiedVersion = 1;

    /// <summary>
    /// The order matters: the salts are joined as given into the text that is hashed.
    /// </summary>
    readonly string[] m_Salts;
    Hashtable m_Content;

    public SignedSaveFile(string filePath, IEnumerable<string> salts)
    {
        FilePath = filePath;
        m_Salts = [.. salts];
        // An empty but complete document, so that values can be stored and signed before any file
        // is loaded.
        m_Content = new Hashtable
        {
            [Format.Signed.Key] = new Hashtable
            {
                [Format.Signed.Data.Key] = new Hashtable(),
                [Format.Signed.Version.Key] = Format.Signed.Version.Value,
            },
        };
        Sign();
    }

    public event Action<SignedSaveFile>? FileLoaded;
    public event Action<SignedSaveFile>? FileSaved;
    public event Action<SignedSaveFile, string>? KeyRemoved;
    public event Action<SignedSaveFile, string>? ValueSet;

    public string FilePath { get; }

    /// <summary>Whether the last load verified or the last save succeeded.</summary>
    public bool IsTrusted { get; private set; }

    public int Version => VersionOf(m_Content);

    Hashtable Data => DataOf(m_Content) ?? [];

    public bool ContainsKey(string key) => Data.ContainsKey(key);

    public float Load(string key, float defaultValue) => Load<float>(key, defaultValue);

    public int Load(string key, int defaultValue) => Load<int>(key, defaultValue);

    public string Load(string key, string defaultValue) => Load<string>(key, defaultValue);

    /// <summary>
    /// A null result also becomes the default, so a key stored with null reads like a missing one.
    /// </summary>
    public T Load<T>(string key, T defaultValue) => Data.GetValue(key, defaultValue) ?? defaultValue;

    /// <summary>
    /// Floats are widened so that the text hashed now matches the double that JSON gives back: 0.1f
    /// would be hashed as 0.1, but its double as 0.10000000149011612.
    /// </summary>
    public void Save(string key, object? val)
    {
        // JSON has no number for infinity, and one such value would make the whole file unreadable.
        Data[key] = val switch
        {
            float number when !float.IsFinite(number) => number.ToString(CultureInfo.InvariantCulture),
            float number => (double)number,
            _ => val,
        };
        ValueSet?.Invoke(this, key);
    }

    public void Remove(string key)
    {
        if (!ContainsKey(key))
            return;
        Data.Remove(key);
        KeyRemoved?.Invoke(this, key);
    }

    public void Clear() => Data.Clear();

    /// <summary>
    /// The copy is shallow: adding or removing keys in it leaves this file alone, but nested tables
    /// are shared.
    /// </summary>
    public Hashtable CopyData() => new(Data);

    /// <summary>
    /// Replaces all values with a copy of the given entries without raising ValueSet; the embedded
    /// signature is out of date until the next Save.
    /// </summary>
    public void SetSignedData(IDictionary data) => SignedOf(m_Content)![Format.Signed.Data.Key] = new Hashtable(data);

    /// <summary>A missing file, or one that holds no JSON object, leaves this object as it was.</summary>
    /// <exception cref="InvalidSignatureException">The file neither verifies nor upgrades.</exception>
    public void Load()
    {
        if (!Files.Exists(FilePath) || ReadContent() is not { } content)
            return;

        var embedded = EmbeddedSignature(content);
        var computed = ComputeSignature(content);
        // A missing or malformed signature is null here, which compares as an empty span and so
        // never equals the 32-byte digest.
        IsTrusted = computed.AsSpan().SequenceEqual(embedded);
        if (IsTrusted)
        {
            m_Content = content;
            FileLoaded?.Invoke(this);
        }
        else if (!UpgradeFormat(content))
        {
            throw new InvalidSignatureException(computed, embedded, KelzoJson.JSONEncode(DataOf(content)));
        }
    }

    public bool Save()
    {
        // Cleared first, so that a failed write, which throws, leaves the file marked as not
        // trusted.
        IsTrusted = false;
        Sign();
        // With an empty path the object lives in memory only, yet the save still counts as
        // successful.
        if (FilePath.Length > 0)
            WriteContent();
        IsTrusted = true;
        FileSaved?.Invoke(this);
        return true;
    }

    static Hashtable? SignedOf(Hashtable content) => content[Format.Signed.Key] as Hashtable;

    static Hashtable? DataOf(Hashtable content) => SignedOf(content)?[Format.Signed.Data.Key] as Hashtable;

    static int VersionOf(Hashtable content) => SignedOf(content)?.GetValue(Format.Signed.Version.Key, 0) ?? NoVersion;

    // The first format signed fractions in a way that cannot be repeated, so such files are taken on trust.
    bool UpgradeFormat(Hashtable content)
    {
        // Only a fraction such as 0.5 qualifies; a file with nothing but whole numbers, such as
        // 3.0, has to verify.
        var hasFraction = DataOf(content)?.Values.OfType<double>().Any(number => !double.IsInteger(number)) ?? false;
        if (VersionOf(content) != UnverifiedVersion || !hasFraction)
            return false;

        m_Content = content;
        // The new version is set before Save so that the signature covers it, and the next load
        // must then verify. An upgrade raises FileSaved, not FileLoaded.
        SignedOf(content)![Format.Signed.Version.Key] = Format.Signed.Version.Value;
        return Save();
    }

    Hashtable? ReadContent()
    {
        try
        {
            return KelzoJson.JSONDecode(Files.ReadText(FilePath)) as Hashtable;
        }
        catch (Exception error) when (Files.IsDiskError(error) || error is FormatException)
        {
            throw new IOException($"Failed to read content from file (\"{FilePath}\")", error);
        }
    }

    void WriteContent()
    {
        try
        {
            // Encoding finishes before the file is touched, so a value without a JSON form leaves
            // the old file in place and surfaces as an IOException.
            var text = KelzoJson.JSONEncode(m_Content) ?? throw new FormatException("A value has no JSON form.");
            Files.Replace(FilePath, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]);
        }
        catch (Exception error) when (Files.IsDiskError(error) || error is FormatException)
        {
            throw new IOException($"Failed to write content to file (\"{FilePath}\")", error);
        }
    }

    public static class Format
    {
        public static class Signature
        {
            public const string Key = "Signature";
        }

        public static class Signed
        {
            public const string Key = "Signed";

            public static class Data
            {
                public const string Key = "Data";
            }

            public static class Version
            {
                public const string Key = "Version";
                public const int Value = 2;
            }
        }
    }
}
