/*
 * Builds, embeds and reads back the SHA-256 digest that ties a save file's signed part to its
 * salts. Signing writes the digest into the content as Base64, and loading compares a fresh digest
 * with the embedded one. Both use the same prepared text, so any change to how it is built stops
 * existing files from verifying.
 */
using System.Buffers.Text;
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kelzo.Saving;

public partial class SignedSaveFile
{
    private static byte[]? EmbeddedSignature(Hashtable content) =>
        content[Format.Signature.Key] is string { Length: > 0 } text && Base64.IsValid(text)
            ? Convert.FromBase64String(text)
            : null;

    private void Sign() => m_Content[Format.Signature.Key] = Convert.ToBase64String(ComputeSignature(m_Content));

    private byte[] ComputeSignature(Hashtable content) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(PrepareHashInput(content)));

    // Nothing here may follow the culture: a change of language would void the file and its backup alike.
    private string PrepareHashInput(Hashtable content)
    {
        var input = new StringBuilder(SaltTokens.Prefix);
        if (SignedOf(content) != null)
            input.Append(CultureInfo.InvariantCulture, $"{VersionOf(content)}");

        var data = DataOf(content) ?? [];
        // A Hashtable promises no order, so the keys are sorted to give equal content equal text.
        foreach (var key in data.Keys.Cast<string>().Order(StringComparer.Ordinal))
            input.Append(CultureInfo.InvariantCulture, $"{key}{data[key]}");

        return input.AppendJoin("", m_Salts).Append(SaltTokens.Suffix).ToString();
    }
}
