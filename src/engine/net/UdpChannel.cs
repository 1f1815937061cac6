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
    private const int LargestDatagram = ushort.MaxValue;

    private readonly Socket _socket;
    private readonly TimeSpan _timeout;
    private readonly CancellationTokenSource _abandoned = new();
    private bool _isDisposed;

    /// <exception cref="SocketException">There is no route to the peer.</exception>
    public UdpChannel(IPEndPoint peer, TimeSpan timeout)
    {
        Traffic.Started++;
        _timeout = timeout;
        _socket = new Socket(peer.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        _abandoned.Token.Register(_socket.Dispose);
        _abandoned.CancelAfter(_timeout);
        _socket.Connect(peer);
    }

    public bool IsOpen => !_abandoned.IsCancellationRequested;

    public void Send(byte[] datagram, Action<bool> done) =>
        _ = Run(async () => await _socket.SendAsync(datagram) == datagram.Length, done);

    /// <summary>Waits for one datagram. The callback gets null after a socket error or the time-out.</summary>
    public void Receive(Action<byte[]?> done) =>
        _ = Run<byte[]>(
            async () =>
            {
                var buffer = new byte[LargestDatagram];
                return buffer[..await _socket.ReceiveAsync(buffer)];
            },
            done
        );

    public void Dispose()
    {
        _isDisposed = true;
        _abandoned.Cancel();
    }

    private async Task Run<T>(Func<Task<T>> operation, Action<T?> done)
    {
        _abandoned.CancelAfter(_timeout);
        MainThread.Owe();
        T? result;
        try
        {
            result = await operation().ConfigureAwait(false);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            result = default;
        }
        MainThread.Repay(() =>
        {
            if (!_isDisposed)
                done(result);
        });
    }
}
