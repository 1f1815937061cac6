using System.Security.Cryptography;
using System.Text;

namespace Kelzo.Advertising.Security;

public static class AdKeyEncryption
{
    /// <summary>In spite of the name: the SHA-512 of the data followed by the salt, in lower-case hexadecimal.</summary>
    public static string SHA1HashStringForUTF8String(string salt, string data) =>
        Convert.ToHexStringLower(SHA512.HashData(Encoding.UTF8.GetBytes(data + salt)));
}
