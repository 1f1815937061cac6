using System.Net.Http;
using System.Threading;

namespace Engine.Net;

/// <summary>The worker-thread half of a request: it talks to the server and posts what arrives to the main thread.</summary>
sealed class HttpTransfer(HttpRequest request)
{
    const int FirstErrorStatus = 400;
    const int ChunkBytes = 64 * 1024;
    const int MostChunksWaiting = 64;

    static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(60);
    static readonly Dictionary<(bool IsLoopback, string TrustedRoot), HttpMessageInvoker> sharedClients = [];

    readonly CancellationTokenSource cancellation = new();
    readonly SemaphoreSlim room = new(MostChunksWaiting);

    public void Start()
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            PostFinish(HttpResult.ConnectionError, "The address names no web host");
            return;
        }

        Traffic.Started++;
        var message = BuildMessage(uri);
        var (check, root) = (request.CertificateCheck, HostSettings.Text(Certificates.TrustedRootKey));

        // A pinned request must not ride on a connection that a different check let through, nor leave one behind.
        var own = check == null ? null : CreateClient(uri.IsLoopback, root, check);
        var client = own ?? SharedClient(uri.IsLoopback, root);
        _ = Task.Run(async () =>
        {
            using (own)
            using (message)
                await Run(client, message);
        });
    }

    public void Cancel() => cancellation.Cancel();

    async Task Run(HttpMessageInvoker client, HttpRequestMessage message)
    {
        try
        {
            cancellation.CancelAfter(LongestSilence);
            using var response = await client.SendAsync(message, cancellation.Token);
            var (status, headers) = ((int)response.StatusCode, HeadersOf(response));
            var length = response.Content.Headers.ContentLength;
            Deliver(() => request.TakeHead(status, headers, length));

            await ReadBody(await response.Content.ReadAsStreamAsync(cancellation.Token));
            Deliver(() => request.Receiver?.ReceiveEnd());

            if (status >= FirstErrorStatus)
                PostFinish(HttpResult.ProtocolError, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
            else
                PostFinish(HttpResult.Success, "");
        }
        catch (OperationCanceledException)
        {
            PostFinish(HttpResult.ConnectionError, "Request timed out");
        }
        catch (Exception error)
        {
            PostFinish(HttpResult.ConnectionError, error.GetBaseException().Message);
        }
    }

    async Task ReadBody(Stream body)
    {
        var buffer = new byte[ChunkBytes];
        while (true)
        {
            // No frames run while the window is minimised, and that wait is not the server's silence.
            cancellation.CancelAfter(Timeout.Infinite);
            await room.WaitAsync(cancellation.Token);
            cancellation.CancelAfter(LongestSilence);

            var count = await body.ReadAsync(buffer, cancellation.Token);
            if (count == 0)
                return;
            var chunk = buffer[..count];
            Deliver(() =>
            {
                room.Release();
                request.TakeChunk(chunk);
            });
        }
    }

    void Deliver(Action step) =>
        MainThread.Post(() =>
        {
            try
            {
                if (!request.IsDone)
                    step();
            }
            catch (Exception error)
            {
                Log.Exception(error);
                request.Finish(HttpResult.DataProcessingError, error.Message);
            }
        });

    void PostFinish(HttpResult result, string error) => MainThread.Post(() => request.Finish(result, error));

    HttpRequestMessage BuildMessage(Uri uri)
    {
        var message = new HttpRequestMessage(HttpMethod.Parse(request.Verb.ToString()), uri);
        if (request.Body != null)
            message.Content = new ByteArrayContent(request.Body);
        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    static Dictionary<string, string> HeadersOf(HttpResponseMessage response) =>
        response
            .Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);

    static HttpMessageInvoker SharedClient(bool isLoopback, string root)
    {
        if (!sharedClients.TryGetValue((isLoopback, root), out var client))
            client = sharedClients[(isLoopback, root)] = CreateClient(isLoopback, root, server => server.IsTrusted);
        return client;
    }

    static HttpMessageInvoker CreateClient(bool isLoopback, string root, Func<ServerCertificate, bool> check) =>
        new(
            new HttpClientHandler
            {
                UseCookies = false,
                UseProxy = !isLoopback,
                ServerCertificateCustomValidationCallback = (_, certificate, chain, errors) =>
                    certificate != null
                    && check(new(certificate.RawData, Certificates.IsTrusted(certificate, chain, errors, root))),
            }
        );
}
