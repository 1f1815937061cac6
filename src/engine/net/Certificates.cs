using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Engine.Net;

/// <summary>A server's certificate in DER form, and whether it passed the standard checks of root, dates and name.</summary>
public readonly record struct ServerCertificate(byte[] Data, bool IsTrusted);

/// <summary>The standard certificate check: the system's roots, and one more if the owner's settings name it.</summary>
public static class Certificates
{
    private static readonly Oid ServerAuthentication = new("1.3.6.1.5.5.7.3.1");

    internal static bool IsTrusted(X509Certificate2 certificate, X509Chain? sent, SslPolicyErrors errors, string root)
    {
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || root == "")
            return errors == SslPolicyErrors.None;

        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.ImportFromPem(root);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        chain.ChainPolicy.ApplicationPolicy.Add(ServerAuthentication);
        if (sent != null)
            chain.ChainPolicy.ExtraStore.AddRange(sent.ChainPolicy.ExtraStore);
        return chain.Build(certificate);
    }
}
