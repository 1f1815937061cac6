using System.Security.Cryptography.X509Certificates;

namespace Kelzo.Authentication.Legacy;

/// <summary>Accepts only a certificate of one public key, given as upper-case hexadecimal.</summary>
public class CertificateHandler(string publicKey)
{
    public bool ValidateCertificate(byte[] certificateData)
    {
        ArgumentNullException.ThrowIfNull(certificateData);
        using var certificate = X509CertificateLoader.LoadCertificate(certificateData);
        return publicKey.Length > 0 && certificate.GetPublicKeyString() == publicKey;
    }
}
