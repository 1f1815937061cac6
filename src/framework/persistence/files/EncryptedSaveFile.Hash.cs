using System.Security.Cryptography;
using System.Text;
using Kelzo.Saving.Analytics;

namespace Kelzo.Saving;

// The digest that earlier versions kept beside the file. Migration does not insist on it.
public partial class EncryptedSaveFile
{
    public const string HashExtension = ".sfh";

    private readonly bool m_UseDeviceIdentifier = SaveManager.UseUniqueIdentifierInEncryption;

    private static string EncryptionPrefix => SaltTokens.Prefix;
    private static string EncryptionSuffix => SaltTokens.Suffix;

    private string HashPath => Path.ChangeExtension(FilePath, HashExtension);

    public static string BytesToString(byte[] bytes) => BitConverter.ToString(bytes).Replace('-', ' ');

    public static bool SaveDataIsValid(string text) => true;

    public virtual string GetDeviceUniqueIdentifier() => DeviceId.Value;

    public byte[] ComputeHash(string text)
    {
        var device = m_UseDeviceIdentifier ? GetDeviceUniqueIdentifier() : "";
        return SHA256.HashData(Encoding.Unicode.GetBytes(EncryptionPrefix + device + text + EncryptionSuffix));
    }

    public bool WriteHash(string text) =>
        Attempt(() => Files.Replace(HashPath, ComputeHash(text)), SavingTelemetryEventType.HashWriteException);

    public bool HashMatches(string text)
    {
        byte[] stored = [];
        Attempt(() => stored = Files.ReadBytes(HashPath), SavingTelemetryEventType.HashReadException);
        return stored.SequenceEqual(ComputeHash(text));
    }
}
