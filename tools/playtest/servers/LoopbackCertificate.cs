using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Engine.Net;

namespace Tumblix.Playtest;

/// <summary>A self-signed certificate for 127.0.0.1 and localhost, made afresh for each run. Its key is never stored.</summary>
public static class LoopbackCertificate
{
    private const int KeyBits = 2048;
    private const int DaysValid = 30;

    public static X509Certificate2 Server { get; } = Create();

    /// <summary>The value for the setting <see cref="HostSetting.TrustedRoot.Name"/>.</summary>
    public static string Pem => Server.ExportCertificatePem();

    /// <summary>Makes the game in this process trust it.</summary>
    public static void Trust() => HostSettings.Set(HostSetting.TrustedRoot.Name, Pem);

    private static X509Certificate2 Create()
    {
        using var key = RSA.Create(KeyBits);
        var request = new CertificateRequest("CN=Loopback", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        // So that a client that follows a redirect to this machine by name would reach the host there, and be seen.
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());

        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddDays(DaysValid));

        // Windows serves only with a key that came out of a container.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), password: null);
    }
}
