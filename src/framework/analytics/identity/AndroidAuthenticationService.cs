using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Xml.Linq;
using Engine.Platform;

namespace Kelzo.Authentication.Services;

/// <summary>
/// Asks the native authenticator, provided that a signature file is in the data folder. The file carries the key that
/// verifies it, so it proves nothing: it only spares other devices the question.
/// </summary>
public class AndroidAuthenticationService : AuthenticationServiceBase
{
    private const string KeyElement = "RSAKeyValue";
    private const string SignatureElement = "Signature";

    public static string SignatureFilePath => DataFolder.PathOf("kelzo.xml");

    public static string CredentialsPath => Path.Combine(BuiltIn.Folder, "Credentials", "kelzo.p12");

    /// <exception cref="FormatException">The signature is not Base64.</exception>
    /// <exception cref="System.Xml.XmlException">The file is not XML.</exception>
    public static bool VerifySignatureFile(string path, string payload)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(payload);
        if (!Files.Exists(path))
            return false;

        var document = XmlDocuments.Parse(Files.ReadText(path));
        var text = document.DescendantsAndSelf(KeyElement).Elements(SignatureElement).FirstOrDefault()?.Value;
        if (string.IsNullOrEmpty(text))
            return false;

        var signature = Convert.FromBase64String(text);
        try
        {
            using var key = RSA.Create();
            key.FromXmlString(document.ToString());
            return key.VerifyData(
                Encoding.UTF8.GetBytes(payload),
                signature,
                HashAlgorithmName.SHA1,
                RSASignaturePadding.Pkcs1
            );
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    /// <summary>For preparing a test device. Writes nothing when the credentials hold no RSA key.</summary>
    public static void WriteSignatureFile(string payload, string password, string? credentialsPath = null)
    {
        ArgumentNullException.ThrowIfNull(payload);
        ArgumentNullException.ThrowIfNull(password);
        var certificates = X509CertificateLoader.LoadPkcs12CollectionFromFile(
            credentialsPath ?? CredentialsPath,
            password
        );
        using var key = certificates.FirstOrDefault()?.GetRSAPrivateKey();
        if (key is null)
            return;

        var signature = key.SignData(
            Encoding.UTF8.GetBytes(payload),
            HashAlgorithmName.SHA1,
            RSASignaturePadding.Pkcs1
        );
        var document = XmlDocuments.Parse(key.ToXmlString(includePrivateParameters: false));
        document.Add(new XElement(SignatureElement, Convert.ToBase64String(signature)));
        Files.Replace(SignatureFilePath, document.ToString());
    }

    public override void Refresh()
    {
        if (
            IdentitySettings.AuthenticatorPayload is { Length: > 0 } payload
            && VerifySignatureFile(SignatureFilePath, payload)
        )
            Plugins.Authenticator.Refresh(OnStatusRefreshed);
    }
}
