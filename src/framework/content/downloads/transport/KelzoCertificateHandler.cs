using Engine.Net;

namespace Kelzo.Downloads;

/// <summary>Accepts a server only when its certificate passes the standard checks of root, dates and host name.</summary>
public static class KelzoCertificateHandler
{
    public static bool ValidateCertificate(ServerCertificate certificate) => certificate.IsTrusted;
}
