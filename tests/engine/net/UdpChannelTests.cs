/*
 * Runs a channel against a real UDP socket on the loopback address, within the same process. Each
 * test opens a channel aimed at that socket, then waits through the headless host until an answer
 * lands in the list, where null stands for a wait that ran out.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Net;

namespace Engine.Tests;

public sealed class UdpChannelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, which Open reads back from the bound socket.
    /// </summary>
    private readonly UdpClient _peer = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly List<byte[]?> _answers = [];

    public void Dispose()
    {
        _peer.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_peers_answer_arrives_in_a_frame()
    {
        using var channel = Open(TimeSpan.FromSeconds(30));
        channel.Send([1, 2], _ => channel.Receive(_answers.Add));
        _host.Await(() => _peer.Available > 0);
        IPEndPoint? sender = null;
        // The echo appends a 3, so the sent [1, 2] must come back as [1, 2, 3].
        _peer.Send([.. _peer.Receive(ref sender), 3], sender);
        _host.Await(() => _answers.Count > 0);

        Assert.Equal([1, 2, 3], _answers.Single());
    }

    [Fact]
    public void A_silent_peer_ends_the_wait_and_closes_the_socket()
    {
        var channel = Open(TimeSpan.FromMilliseconds(200));
        channel.Receive(_answers.Add);
        _host.Await(() => _answers.Count > 0);

        Assert.Null(_answers.Single());
        Assert.False(channel.IsOpen);
    }

    private UdpChannel Open(TimeSpan timeout) => new((IPEndPoint)_peer.Client.LocalEndPoint!, timeout);
}
