/*
 * Carries one HttpRequest over the network. Start checks the address, builds the message and picks
 * a client on the caller's thread, then Run works on the thread pool: it follows redirects, reads
 * the body and chooses the result. Nothing there changes the request directly; Deliver and
 * PostFinish post each change to the main thread, which must run them in the order posted.
 * Finishing a request calls Cancel, which stops the worker.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http;
using System.Threading;

namespace Engine.Net;

/// <summary>The worker-thread half of a request: it talks to the server and posts what arrives to the main thread.</summary>
internal sealed class HttpTransfer(HttpRequest request)
{
    private const int FirstErrorStatus = 400;
    private const int ChunkBytes = 64 * 1024;
    /// <summary>
    /// With chunks of up to 64 KiB, at most 4 MiB of one body waits for the main thread.
    /// </summary>
    private const int MostChunksWaiting = 64;
    private const int MostRedirects = 5;

    /// <summary>
    /// Limits the wait for the head, all redirects included, and then each single read of the body.
    /// </summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(60);

    /// <summary>How slow a launch lets an answer be.</summary>
    internal sealed class Pace
    {
        public TimeSpan RateStretch = TimeSpan.FromSeconds(60);
        public long LeastBytesPerStretch = 60 * 1024;
    }

    private static Pace Own => Launch.Current.HttpTransfer;

    /// <summary>
    /// Once the head has come, every stretch of this long must bring <see cref="LeastBytesPerStretch"/>: a kilobyte a
    /// second, far below any connection that still works, and far above a server that drips to hold the request.
    /// </summary>
    internal static TimeSpan RateStretch
    {
        get => Own.RateStretch;
        set => Own.RateStretch = value;
    }

    internal static long LeastBytesPerStretch
    {
        get => Own.LeastBytesPerStretch;
        set => Own.LeastBytesPerStretch = value;
    }

    /// <summary>
    /// Both parts of the key are built into a client's handler, so a changed root gets a client of
    /// its own.
    /// </summary>
    private static readonly ConcurrentDictionary<
        (bool IsLoopback, string TrustedRoot),
        HttpMessageInvoker
    > SharedClients = [];

    private readonly CancellationTokenSource _cancellation = new();
    /// <summary>
    /// One place for each chunk that is posted but not yet taken; it holds the reader back when
    /// frames are slower than the network.
    /// </summary>
    private readonly SemaphoreSlim _room = new(MostChunksWaiting);
    /// <summary>
    /// Set once Start has called MainThread.Owe, and tells PostFinish to answer with Repay. It
    /// stays false for a refused address, which owes nothing.
    /// </summary>
    private bool _owes;

    public void Start()
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            // Posted rather than called, so that even this failure never completes the request
            // inside Send.
            PostFinish(HttpResult.ConnectionError, "The address names no web host");
            return;
        }

        Traffic.Started++;
        MainThread.Owe();
        _owes = true;
        var message = BuildMessage(uri, HttpMethod.Parse(request.Verb.ToString()), withBody: true);
        var (check, root) = (request.CertificateCheck, HostSetting.TrustedRoot.Value);

        // A pinned request must not ride on a connection that a different check let through, nor leave one behind.
        var own = check == null ? null : CreateClient(uri.IsLoopback, root, check);
        var client = own ?? SharedClient(uri.IsLoopback, root);
        // The task is not awaited: Run turns its exceptions into a posted result. A client made
        // for this request is disposed only after Run ends.
        _ = Task.Run(async () =>
        {
            using (own)
            using (message)
                await Run(client, message);
        });
    }

    public void Cancel() => _cancellation.Cancel();

    private async Task Run(HttpMessageInvoker client, HttpRequestMessage message)
    {
        try
        {
            _cancellation.CancelAfter(LongestSilence);
            using var response = await Follow(client, message);
            var (status, headers) = ((int)response.StatusCode, HeadersOf(response));
            var length = response.Content.Headers.ContentLength;
            // Goes out before the status is judged, so a request that fails on a redirect or an
            // error status still has its status and headers.
            Deliver(() => request.TakeHead(status, headers, length));

            if (IsRedirect(status))
            {
                PostFinish(HttpResult.ProtocolError, $"A redirect to {response.Headers.Location} is not followed");
                return;
            }
            // A missing length is null and compares as false; ReadBody then enforces the limit by
            // counting.
            if (length > request.MostBytes)
            {
                PostFinish(HttpResult.DataProcessingError, TooLong(length.Value));
                return;
            }
            if (!await ReadBody(await response.Content.ReadAsStreamAsync(_cancellation.Token)))
                return;
            Deliver(() => request.Receiver?.ReceiveEnd());

            if (status >= FirstErrorStatus)
                PostFinish(HttpResult.ProtocolError, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
            else
                PostFinish(HttpResult.Success, "");
        }
        catch (OperationCanceledException)
        {
            // Cancel leads here as well, but the request is done by then, so Finish ignores this
            // text. The post is still needed to repay the debt.
            PostFinish(HttpResult.ConnectionError, "Request timed out");
        }
        catch (Exception error)
        {
            PostFinish(HttpResult.ConnectionError, error.GetBaseException().Message);
        }
    }

    /// <summary>Sends the message, and again to where a redirect points while it stays on the same origin.</summary>
    private async Task<HttpResponseMessage> Follow(HttpMessageInvoker client, HttpRequestMessage message)
    {
        var response = await client.SendAsync(message, _cancellation.Token);
        for (
            var hop = 0;
            hop < MostRedirects && request.FollowsRedirects && IsRedirect((int)response.StatusCode);
            hop++
        )
        {
            var from = message.RequestUri!;
            if (response.Headers.Location is not { } location || new Uri(from, location) is not { } to)
                break;
            // Authority holds host and port, so a move from http to https or to another port ends
            // the loop and leaves the redirect as the answer.
            if (to.Scheme != from.Scheme || to.Authority != from.Authority)
                break;

            response.Dispose();
            // A 303 asks for the result by GET, without the body; other redirects repeat the
            // method and the body.
            var seeOther = response.StatusCode == HttpStatusCode.SeeOther;
            using var next = BuildMessage(to, seeOther ? HttpMethod.Get : message.Method, withBody: !seeOther);
            response = await client.SendAsync(next, _cancellation.Token);
            message = next;
        }
        return response;
    }

    /// <summary>
    /// 304 points nowhere, so it passes as an ordinary answer and ends as a success.
    /// </summary>
    private static bool IsRedirect(int status) => status is >= 300 and < 400 and not 304;

    private string TooLong(long length) =>
        $"The answer of {length} bytes or more is longer than the {request.MostBytes} that this request takes";

    private static string TooSlow(long bytes, TimeSpan stretch) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"The answer came too slowly: {bytes} bytes in {stretch.TotalSeconds:0.#} s, short of {LeastBytesPerStretch} in {RateStretch.TotalSeconds:0.#} s"
        );

    /// <summary>False, with the request finished, for a body longer than the request takes or one that comes too slowly.</summary>
    private async Task<bool> ReadBody(Stream body)
    {
        var buffer = new byte[ChunkBytes];
        var (total, inStretch, stretch) = (0L, 0L, Stopwatch.StartNew());
        while (true)
        {
            // No frames run while the window is minimised, and that wait is neither the server's silence nor its pace.
            _cancellation.CancelAfter(Timeout.Infinite);
            // The pace is measured only outside the wait for room, so a slow main thread does not
            // count against the server.
            stretch.Stop();
            await _room.WaitAsync(_cancellation.Token);
            stretch.Start();
            _cancellation.CancelAfter(LongestSilence);

            var count = await body.ReadAsync(buffer, _cancellation.Token);
            if (count == 0)
                return true;
            // Counted before delivery, so the chunk that crosses the limit is never handed on. A
            // body of exactly MostBytes passes.
            if ((total += count) > request.MostBytes)
            {
                PostFinish(HttpResult.DataProcessingError, TooLong(total));
                return false;
            }
            inStretch += count;
            // Judged only when a read returns data. By default 61,440 bytes must come in 60 s; a
            // body that ends sooner is not judged at all.
            if (stretch.Elapsed >= RateStretch)
            {
                if (inStretch < LeastBytesPerStretch)
                {
                    PostFinish(HttpResult.ConnectionError, TooSlow(inStretch, stretch.Elapsed));
                    return false;
                }
                (inStretch, stretch) = (0, Stopwatch.StartNew());
            }
            // The range makes a copy, which is needed because the next read overwrites the buffer
            // while this chunk still waits.
            var chunk = buffer[..count];
            Deliver(() =>
            {
                // Released first, so a receiver that throws does not keep the place. When the
                // request is already done this step is skipped, and cancellation ends the reader's
                // wait instead.
                _room.Release();
                request.TakeChunk(chunk);
            });
        }
    }

    private void Deliver(Action step) =>
        MainThread.Post(() =>
        {
            try
            {
                // Tested when the step runs, not when it is posted: an abort in between silences
                // everything still queued.
                if (!request.IsDone)
                    step();
            }
            catch (Exception error)
            {
                Log.Exception(error);
                request.Finish(HttpResult.DataProcessingError, error.Message);
            }
        });

    private void PostFinish(HttpResult result, string error)
    {
        void Finish() => request.Finish(result, error);
        // A started transfer must come through here once on every path out of Run, to match the
        // single Owe in Start.
        if (_owes)
            MainThread.Repay(Finish);
        else
            MainThread.Post(Finish);
    }

    private HttpRequestMessage BuildMessage(Uri uri, HttpMethod method, bool withBody)
    {
        var message = new HttpRequestMessage(method, uri);
        if (withBody && request.Body != null)
            message.Content = new ByteArrayContent(request.Body);
        foreach (var (name, value) in request.Headers)
        {
            // Content headers such as Content-Type are refused by the message and go to its
            // content; without a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage response) =>
        response
            .Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);

    private static HttpMessageInvoker SharedClient(bool isLoopback, string root) =>
        SharedClients.GetOrAdd(
            (isLoopback, root),
            static key => CreateClient(key.IsLoopback, key.TrustedRoot, server => server.IsTrusted)
        );

    /// <summary>
    /// Redirects are left to Follow, which compares origins. Cookies are off because a shared
    /// client would carry them from one request to the next. A missing certificate is refused
    /// before the check is asked.
    /// </summary>
    private static HttpMessageInvoker CreateClient(bool isLoopback, string root, Func<ServerCertificate, bool> check) =>
        new(
            new HttpClientHandler
            {
                UseCookies = false,
                AllowAutoRedirect = false,
                UseProxy = !isLoopback,
                ServerCertificateCustomValidationCallback = (_, certificate, chain, errors) =>
                    certificate != null
                    && check(new(certificate.RawData, Certificates.IsTrusted(certificate, chain, errors, root))),
            }
        );
}
