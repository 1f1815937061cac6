using System.Net;
using System.Threading;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Tumblix.Playtest;

/// <summary>A web server on a free port of 127.0.0.1, on which the sample servers and the tests build.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly List<ReceivedRequest> _requests = [];
    private long _bytesSent;

    private LoopbackServer(RequestDelegate answer, bool secure)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(kestrel =>
            kestrel.Listen(
                IPAddress.Loopback,
                port: 0,
                listener =>
                {
                    listener.Use(next =>
                        connection =>
                        {
                            connection.Transport = new CountedTransport(
                                connection.Transport,
                                bytes => Interlocked.Add(ref _bytesSent, bytes)
                            );
                            return next(connection);
                        }
                    );
                    if (secure)
                        listener.UseHttps(LoopbackCertificate.Server);
                }
            )
        );
        builder.Services.AddSingleton<IHostLifetime, NoSignals>();

        // The requests stall among the stalls of whoever made the server, whichever thread answers them.
        var stalls = Stall.Here;
        _app = builder.Build();
        _app.Run(async context =>
        {
            Stall.Here = stalls;
            var received = await ReceivedRequest.Read(context.Request);
            lock (_requests)
                _requests.Add(received);
            await answer(context);
        });
        Task.Run(() => _app.StartAsync()).Wait();
        Url = _app.Urls.Single() + "/";
    }

    /// <summary>As "https://127.0.0.1:40123/".</summary>
    public string Url { get; }

    /// <summary>As "127.0.0.1:40123".</summary>
    public string Host => new Uri(Url).Authority;

    /// <summary>What the server has handed to its sockets, all connections together.</summary>
    public long BytesSent => Interlocked.Read(ref _bytesSent);

    public IReadOnlyList<ReceivedRequest> Requests
    {
        get
        {
            lock (_requests)
                return [.. _requests];
        }
    }

    public static LoopbackServer Http(RequestDelegate answer) => new(answer, secure: false);

    /// <summary>The game accepts it after <see cref="LoopbackCertificate.Trust"/>.</summary>
    public static LoopbackServer Https(RequestDelegate answer) => new(answer, secure: true);

    /// <summary>Drops open connections at once, as a host that dies does.</summary>
    public void Dispose() =>
        Task.Run(async () =>
            {
                await _app.StopAsync(new CancellationToken(canceled: true));
                await _app.DisposeAsync();
            })
            .Wait();

    /// <summary>Leaves Ctrl+C to the process; the default lifetime would swallow it.</summary>
    private sealed class NoSignals : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken token) => Task.CompletedTask;

        public Task StopAsync(CancellationToken token) => Task.CompletedTask;
    }
}
