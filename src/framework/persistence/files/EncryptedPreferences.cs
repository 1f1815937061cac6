using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kelzo.Saving;

/// <summary>
/// Where secure keys live while there is no signed file: preferences under hashed names, enciphered for this device.
/// RC2 and SHA-1 are the stored format.
/// </summary>
public static class EncryptedPreferences
{
    const int KeyLength = 10;
    const int VectorLength = 8;

    static string EncryptionPrefix => HostSetting.PreferenceSaltPrefix.Value;
    static string EncryptionSuffix => HostSetting.PreferenceSaltSuffix.Value;

    public static void SetValue(string key, string value) =>
        Preferences.Set(GetHashString(key), Encrypt(LengthText(key) + value + DeviceId.Value));

    /// <summary>None when nothing is stored, or when what is stored does not decipher.</summary>
    public static string? GetValue(string key)
    {
        if (Preferences.Find(GetHashString(key)) is not string stored)
            return null;

        try
        {
            var text = Decrypt(stored);
            var (start, end) = (LengthText(key).Length, text.Length - DeviceId.Value.Length);
            return start <= end ? text[start..end] : null;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public static void RemoveKey(string key) => Preferences.Remove(GetHashString(key));

    public static string GetHashString(string key) =>
        Convert.ToHexString(GetHash(EncryptionPrefix + DeviceId.Value + key + EncryptionSuffix));

    public static byte[] GetHash(string input) => SHA1.HashData(Encoding.UTF8.GetBytes(input));

    public static string Encrypt(string text) => Convert.ToBase64String(EncryptToByteArray(text));

    public static string Decrypt(string text) => DecryptByteArray(Convert.FromBase64String(text));

    public static byte[] EncryptToByteArray(string text)
    {
        using var cipher = CreateCipher();
        return cipher.EncryptCbc(Encoding.UTF8.GetBytes(text), cipher.IV);
    }

    public static string DecryptByteArray(byte[] bytes)
    {
        using var cipher = CreateCipher();
        return Encoding.UTF8.GetString(cipher.DecryptCbc(bytes, cipher.IV));
    }

    static string LengthText(string key) => key.Length.ToString(CultureInfo.InvariantCulture);

    static RC2 CreateCipher()
    {
        var cipher = RC2.Create();
        cipher.Key = Encoding.UTF8.GetBytes(DeviceId.Value[..KeyLength]);
        cipher.IV = Encoding.UTF8.GetBytes(DeviceId.Value[^KeyLength..])[..VectorLength];
        return cipher;
    }
}
