/*
 * Turns the public key's XML into an RSA key and checks entries against it with SHA-256 and PKCS#1
 * padding. The verifier owns that key and releases it in Dispose, after which it must not be used.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kelzo.Configurations;

/// <summary>Checks the data server's signed entries: a text, a NUL, and the text's Base64 RSA signature.</summary>
internal sealed class SignatureVerifier(RSA key) : IDisposable
{
    public const char Separator = '\0';

    /// <summary>Null without a usable key: then nothing verifies.</summary>
    public static SignatureVerifier? FromXml(string publicKey)
    {
        if (publicKey.Length == 0)
            return null;

        var key = RSA.Create();
        try
        {
            key.FromXmlString(publicKey);
            return new(key);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException)
        {
            // No verifier was made to own the key, so it is released here.
            key.Dispose();
            Log.Error($"DataServerClient: The public key cannot be read: {exception.Message}");
            return null;
        }
    }

    public bool Verify(string? entry)
    {
        // Exactly one NUL must be present: an entry with none or two is refused, as is null.
        if (entry?.Split(Separator) is not [var text, var encodedSignature])
            return false;

        // Base64 decodes to fewer bytes than it has characters, so this buffer suffices: 344
        // characters give 256 bytes, and length cuts off the rest.
        var signature = new byte[encodedSignature.Length];
        return Convert.TryFromBase64String(encodedSignature, signature, out var length)
            && key.VerifyData(
                Encoding.UTF8.GetBytes(text),
                signature.AsSpan(0, length),
                HashAlgorithmName.SHA256,
                RSASignaturePadding.Pkcs1
            );
    }

    public void Dispose() => key.Dispose();
}
