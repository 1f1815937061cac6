using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Engine.Net;

/// <summary>
/// A UDP socket to one peer. Callbacks run later, on the main thread, and not at all once it is disposed.
/// A channel that is left unused for its time-out closes itself.
/// </summary>
[SharedByCopies]
public sealed class UdpChannel : IDisposable
{
    const int LargestDatagram = ushort.MaxValue;

    readonly Socket socket;
    readonly TimeSpan timeout;
    readonly CancellationTokenSource abandoned = new();
    bool isDisposed;

    /// <exception cref="SocketException">There is no route to the peer.</exception>
    public UdpChannel(IPEndPoint peer, TimeSpan timeout)
    {
        Traffic.Started++;
        this.timeout = timeout;
        socket = new Socket(peer.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        abandoned.Token.Register(socket.Dispose);
        abandoned.CancelAfter(timeout);
        socket.Connect(peer);
    }

    public bool IsOpen => !abandoned.IsCancellationRequested;

    public void Send(byte[] datagram, Action<bool> done) =>
        _ = Run(async () => await socket.SendAsync(datagram) == datagram.Length, done);

    /// <summary>Waits for one datagram. The callback gets null after a socket error or the time-out.</summary>
    public void Receive(Action<byte[]?> done) =>
        _ = Run<byte[]>(
            async () =>
            {
                var buffer = new byte[LargestDatagram];
                return buffer[..await socket.ReceiveAsync(buffer)];
            },
            done
        );

    public void Dispose()
    {
        isDisposed = true;
        abandoned.Cancel();
    }

    async Task Run<T>(Func<Task<T>> operation, Action<T?> done)
    {
        abandoned.CancelAfter(timeout);
        T? result;
        try
        {
            result = await operation().ConfigureAwait(false);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            result = default;
        }
        MainThread.Post(() =>
        {
            if (!isDisposed)
                done(result);
        });
    }
}
