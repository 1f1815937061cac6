/*
 * Reads a JSON list of identifiers when constructed, and can then check it against the digest
 * stored beside it. Load has to run before SecuritySignMatch, because it computes the digest that
 * is compared.
 */
using System.Collections;
using Kelzo.Advertising.Configurations;
using Kelzo.Json;

namespace Kelzo.Advertising.Security;

/// <summary>A service's built-in list of ad identifiers, with a digest that tells whether it is the one shipped.</summary>
public class MasterKey(string? path)
{
    /// <summary>
    /// A file whose JSON is no table still counts as supported, but has no identifiers and an empty
    /// hash.
    /// </summary>
    private readonly KeyInfo? m_LiveKeysInfo = BuiltIn.Load<TextAsset>(path) is { } file
        ? new(KelzoJson.JSONDecode(file.Text) as Hashtable)
        : null;
    private string? m_ComputedHash;

    public IReadOnlyList<string> AppKeys => m_LiveKeysInfo?.Ids ?? [];
    public bool IsSupported => m_LiveKeysInfo is not null;

    public void Load(string salt)
    {
        if (IsSupported)
            m_ComputedHash = AdKeyEncryption.SHA1HashStringForUTF8String(salt, string.Concat(AppKeys));
    }

    /// <summary>
    /// False without a file, with an empty stored hash, or before Load.
    /// </summary>
    public bool SecuritySignMatch() => m_LiveKeysInfo is { Hash: not "" and var hash } && hash == m_ComputedHash;

    public class KeyInfo(Hashtable? table)
    {
        public IReadOnlyList<string> Ids { get; } = table?.GetTexts(Keys.IDs, []) ?? [];
        public string Hash { get; } = table?[Keys.HASH] as string ?? "";
    }

    public static class Keys
    {
        public const string IDs = "ids";
        public const string HASH = "hash";
    }
}
