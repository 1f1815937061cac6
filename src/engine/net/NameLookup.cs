using System.Net;
using System.Net.Sockets;

namespace Engine.Net;

/// <summary>Finds a host's addresses. One of the two callbacks runs later, on the main thread.</summary>
public static class NameLookup
{
    /// <summary>The list that <paramref name="found"/> gets is never empty.</summary>
    public static void Start(string host, Action<IPAddress[]> found, Action<Exception> failed)
    {
        // The system would answer an empty name with this machine's own addresses.
        if (string.IsNullOrWhiteSpace(host))
        {
            MainThread.Post(() => failed(new SocketException((int)SocketError.HostNotFound)));
            return;
        }

        Traffic.Started++;
        MainThread.Owe();
        _ = Task.Run(async () =>
        {
            try
            {
                var addresses = await Dns.GetHostAddressesAsync(host);
                if (addresses.Length == 0)
                    throw new SocketException((int)SocketError.NoData);
                MainThread.Repay(() => found(addresses));
            }
            catch (Exception error)
            {
                MainThread.Repay(() => failed(error));
            }
        });
    }
}
