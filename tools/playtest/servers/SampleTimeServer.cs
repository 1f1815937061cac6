/*
 * Answers SNTP requests over UDP on the loopback address, so that a game can be given any time, or
 * no reply at all. The constructor binds the socket and starts one loop on a worker thread, which
 * records each request, calls Answer and sends back what it made. Settings points the game at the
 * bound port, and disposing the socket is what ends the loop.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Kelzo.Ntp;

namespace Tumblix.Playtest;

/// <summary>An SNTP server that tells this machine's time, or one it is given.</summary>
public sealed class SampleTimeServer : ISampleServer
{
    private const int TransmitTimeOffset = 40;
    private const int FractionBits = 32;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side; LocalEndPoint then
    /// tells which it was.
    /// </summary>
    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, port: 0));
    private readonly IPEndPoint _address;

    public SampleTimeServer()
    {
        _address = (IPEndPoint)_socket.Client.LocalEndPoint!;
        Answer = () => Reply(TimeProvider.System.GetUtcNow().UtcDateTime);
        // Started last, for the loop calls Answer as soon as a request arrives.
        _ = Task.Run(Serve);
    }

    /// <summary>Makes each reply; null keeps silent.</summary>
    public Func<byte[]?> Answer { get; set; }

    public ConcurrentQueue<byte[]> Requests { get; } = [];

    public string Url => $"udp://{_address}";

    public IReadOnlyDictionary<string, object> Settings =>
        new Dictionary<string, object>
        {
            [HostSetting.TimeServerHost.Name] = _address.Address.ToString(),
            [HostSetting.TimeServerPort.Name] = _address.Port,
        };

    public static byte[] Reply(DateTime time)
    {
        var reply = new NtpDatagram(NtpMode.Server, NtpVersion.V4, LeapSecondIndicator.NoWarning);
        reply.Stratum = 1;
        // Seconds since 1900 in 32.32 fixed point: 1.5 s is 15,000,000 ticks and becomes
        // 0x1_8000_0000. Shifting before dividing keeps the fraction, and for present dates that
        // needs more than 64 bits.
        var stamp = ((UInt128)(time - Epoch).Ticks << FractionBits) / TimeSpan.TicksPerSecond;
        BinaryPrimitives.WriteUInt64BigEndian(reply.Bytes.AsSpan(TransmitTimeOffset), (ulong)stamp);
        return reply.Bytes;
    }

    public void Dispose() => _socket.Dispose();

    private async Task Serve()
    {
        while (true)
        {
            try
            {
                var request = await _socket.ReceiveAsync();
                Requests.Enqueue(request.Buffer);
                if (Answer() is { } reply)
                    await _socket.SendAsync(reply, request.RemoteEndPoint);
            }
            catch (SocketException)
            {
                // Windows reports here that a client closed before the reply to its second request.
            }
            catch (ObjectDisposedException)
            {
                return;
            }
        }
    }
}
