/*
 * Reports through RequestComplete whether the marker file could be fetched; its content is not
 * read.
 */
using System.Net;
using Engine.Net;
using Engine.Platform;

namespace Kelzo.Authentication.Legacy;

/// <summary>Fetches the marker file from the maker's internal host, over a local network only.</summary>
public class NetworkFileRequest
{
    public event Action<bool>? RequestComplete;

    public void Send()
    {
        // Answers before Send returns, so subscribe to RequestComplete first.
        if (Plugins.Reachability.Network != NetworkKind.LocalNetwork || IdentitySettings.InternalHost.Length == 0)
        {
            RequestComplete?.Invoke(false);
            return;
        }

        var pin = new CertificateHandler(IdentitySettings.InternalHostPublicKey);
        var request = HttpRequest.Get($"https://{IdentitySettings.InternalHost}/{Device.MarkerFile}");
        // The host must present the configured public key; an empty key accepts no certificate.
        request.CertificateCheck = certificate => pin.ValidateCertificate(certificate.Data);
        // A completed transfer with another status, such as 404, counts as false.
        request.Send().Completed += _ =>
            RequestComplete?.Invoke(request is { Result: HttpResult.Success, Status: (int)HttpStatusCode.OK });
    }
}
