/*
 * Sends requests to a server inside the test process and checks the result, status, body and
 * traffic that come of them. Send only starts a request; the game sees progress when the host
 * steps, so each test steps or awaits until IsDone. The server's handlers run meanwhile on threads
 * of their own, and TaskCompletionSource objects hold them back or report that they have stopped.
 * Each test case gets a fresh host, which Dispose ends.
 */
using Engine.Net;
using Microsoft.AspNetCore.Http;
using HttpRequest = Engine.Net.HttpRequest;

namespace Engine.Tests;

public sealed class HttpRequestTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives up after ten seconds, so a server that never stops fails the test with a message and
    /// does not hang it.
    /// </summary>
    private static async Task<bool> EndsSoon(Task task) =>
        await Task.WhenAny(task, Task.Delay(TimeSpan.FromSeconds(10))) == task;

    [Theory]
    [InlineData(200, HttpResult.Success)]
    [InlineData(404, HttpResult.ProtocolError)]
    public void An_answer_brings_its_status_headers_and_whole_body(int status, HttpResult expected)
    {
        // The server sends the request's content type back as a header and its body as the answer,
        // so one exchange checks both directions. The text holds a zero character and a letter
        // outside ASCII, either of which a careless conversion would cut or garble.
        using var server = LoopbackServer.Http(context =>
        {
            context.Response.StatusCode = status;
            context.Response.Headers["X-Kind"] = context.Request.ContentType;
            return context.Request.Body.CopyToAsync(context.Response.Body);
        });

        var request = HttpRequest.Put(server.Url, "a\0ü", "text/x-note").Send();
        Assert.Equal(HttpRequest.NoStatus, request.Status);
        _host.Await(() => request.IsDone);

        Assert.Equal((expected, status, "a\0ü"), (request.Result, request.Status, request.Text));
        // The header was set as "X-Kind" and is asked for in small letters, since header names do
        // not depend on case.
        Assert.Equal("text/x-note", request.ResponseHeader("x-kind"));
    }

    [Theory]
    [InlineData(0.3, 0, 0)]
    [InlineData(0, 0.5, 30)]
    public void A_wait_for_a_server_counts_frames_only_while_the_server_holds_back_on_purpose(
        double busySeconds,
        double stallSeconds,
        int stalledFrames
    )
    {
        // A machine too busy to answer for a while looks to the game like a prompt server; a stall takes game time.
        using var loopback = LoopbackServer.Http(async context =>
        {
            // This delay is real time that the game must not notice. Were its 0.3 seconds counted,
            // they would be 18 frames, far beyond the four allowed.
            await Task.Delay(TimeSpan.FromSeconds(busySeconds));
            await Stall.For(TimeSpan.FromSeconds(stallSeconds));
        });
        var request = HttpRequest.Get(loopback.Url).Send();
        _host.Await(() => request.IsDone);

        // Head, body and end may come in a frame each.
        Assert.Equal(HttpResult.Success, request.Result);
        // A stall of 0.5 seconds is 30 frames at 60 a second, so 31 to 34 are allowed; without a
        // stall it is 1 to 4.
        Assert.InRange(_host.FramesStepped, stalledFrames + 1, stalledFrames + 4);
    }

    [Theory]
    [InlineData("")]
    [InlineData("https:///config")]
    [InlineData("file:///etc/passwd")]
    public void An_address_without_a_web_host_fails_a_frame_later_and_opens_no_socket(string url)
    {
        var request = HttpRequest.Get(url).Send();
        // Even an address that can be refused at once is not done before the next step, so a
        // caller has time to add its handlers after Send.
        Assert.False(request.IsDone);
        _host.Step();

        Assert.Equal((HttpResult.ConnectionError, 0), (request.Result, Traffic.Started));
    }

    /// <summary>
    /// Where a certificate check is set, its answer decides alone: a match is enough without a
    /// trusted root, and a mismatch fails despite one. Without a check the trusted root decides.
    /// </summary>
    [Theory]
    [InlineData(false, null, HttpResult.ConnectionError)]
    [InlineData(true, null, HttpResult.Success)]
    [InlineData(true, false, HttpResult.ConnectionError)]
    [InlineData(false, true, HttpResult.Success)]
    public void A_server_needs_a_trusted_root_or_the_pinned_key(bool trusted, bool? pinMatches, HttpResult expected)
    {
        using var server = LoopbackServer.Https(_ => Task.CompletedTask);
        if (trusted)
            LoopbackCertificate.Trust();
        var request = HttpRequest.Get(server.Url);
        // Null leaves the request without a check. For a mismatch the key is compared with an
        // empty array, which no real certificate equals.
        if (pinMatches is { } matches)
            request.CertificateCheck = seen =>
                seen.Data.SequenceEqual(matches ? LoopbackCertificate.Server.RawData : []);

        request.Send();
        _host.Await(() => request.IsDone);

        Assert.Equal(expected, request.Result);
    }

    [Theory]
    [InlineData("finish", HttpResult.Success, "length 4, ab, cd, end")]
    [InlineData("server dies", HttpResult.ConnectionError, "length 4, ab")]
    [InlineData("abort", HttpResult.ConnectionError, "length 4, ab")]
    public void A_receiver_hears_the_end_only_of_a_whole_body(string midway, HttpResult expected, string heard)
    {
        // Holds the server after "ab", so that each ending happens when exactly half of the body
        // has arrived.
        var goOn = new TaskCompletionSource();
        using var server = LoopbackServer.Http(async context =>
        {
            // The announced length is what lets the request tell a connection lost after two bytes
            // from a finished answer.
            context.Response.ContentLength = 4;
            await context.Response.WriteAsync("ab");
            await goOn.Task;
            if (midway == "server dies")
                context.Abort();
            else
                await context.Response.WriteAsync("cd");
        });
        var receiver = new Listener();
        var request = new HttpRequest(HttpVerb.Get, server.Url) { Receiver = receiver }.Send();
        var completions = 0;
        request.Completed += _ => completions++;

        // Waiting for the first bytes makes sure that the receiver has heard "ab" before anything
        // goes wrong.
        _host.Await(() => request.BytesReceived > 0);
        if (midway == "abort")
            request.Abort();
        // The server is let go only after the abort, so "cd" cannot slip in before it; it is let
        // go in every row, as its handler would otherwise wait for ever.
        goOn.SetResult();
        _host.Await(() => request.IsDone);
        // Further steps give a second completion or a late "end" the chance to show itself.
        _host.Step(5);

        Assert.Equal((expected, heard, 1), (request.Result, string.Join(", ", receiver.Heard), completions));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_answer_longer_than_the_request_takes_is_abandoned_where_it_stands(bool announced)
    {
        var stopped = new TaskCompletionSource();
        using var server = LoopbackServer.Http(async context =>
        {
            var chunk = new byte[16 * 1024];
            // With a length the request can know from the head that 1 GiB is too much; without one
            // it finds out only as the bytes pile up. Six chunks of 16,384 make 98,304 and still
            // fit into 100,000, the seventh does not.
            if (announced)
                context.Response.ContentLength = 1L << 30;
            try
            {
                // The loop has no end of its own: only the client's hanging up breaks it, by
                // making the write throw, and the finally block then reports it.
                while (true)
                    await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
            }
            finally
            {
                stopped.TrySetResult();
            }
        });
        var request = new HttpRequest(HttpVerb.Get, server.Url) { MostBytes = 100_000 }.Send();

        _host.Await(() => request.IsDone);

        Assert.Equal(HttpResult.DataProcessingError, request.Result);
        Assert.InRange(request.BytesReceived, 0, 100_000);
        Assert.True(await EndsSoon(stopped.Task), "The server was left sending");
        // What went into the server's socket holds both sockets' buffers too, a few megabytes; a request that read the
        // answer to its end would have taken the gigabyte.
        Assert.InRange(server.BytesSent, 0, 1L << 29);
    }

    [Theory]
    [InlineData(8, HttpResult.ConnectionError, "The answer came too slowly")]
    [InlineData(2048, HttpResult.Success, "")]
    public async Task An_answer_that_drips_is_abandoned_and_one_slow_but_steady_is_taken_whole(
        int bytesAStep,
        HttpResult expected,
        string error
    )
    {
        // A kilobyte in each tenth of a second is the least; the steady answer takes four times as long as that.
        (HttpTransfer.RateStretch, HttpTransfer.LeastBytesPerStretch) = (TimeSpan.FromSeconds(0.1), 1024);
        var stopped = new TaskCompletionSource();
        using var server = LoopbackServer.Http(async context =>
        {
            try
            {
                // With 8 bytes a step the loop runs until the client leaves, as 8 is below 1024;
                // with 2048 it ends after 20 steps. Five steps of 20 milliseconds fill a stretch,
                // so the first brings about 40 bytes where 1024 are needed, and the second about
                // 10,240.
                for (var step = 0; bytesAStep < 1024 || step < 20; step++)
                {
                    await context.Response.Body.WriteAsync(new byte[bytesAStep], context.RequestAborted);
                    // Without the flush the small writes could gather in the server's buffer and
                    // would not reach the client as a steady drip.
                    await context.Response.Body.FlushAsync(context.RequestAborted);
                    await Task.Delay(TimeSpan.FromMilliseconds(20), context.RequestAborted);
                }
            }
            finally
            {
                stopped.TrySetResult();
            }
        });
        var request = HttpRequest.Get(server.Url).Send();

        _host.Await(() => request.IsDone);

        // Only the part of the error before the first colon is compared, since what follows may
        // differ; an empty error stays empty when split.
        Assert.Equal((expected, error), (request.Result, request.Error.Split(':')[0]));
        // All 20 steps must be there: 20 * 2048 = 40,960 bytes.
        if (expected == HttpResult.Success)
            Assert.Equal(20 * bytesAStep, request.Bytes.Length);
        Assert.True(await EndsSoon(stopped.Task), "The server was left sending");
    }

    [Theory]
    [InlineData(true, "same", HttpResult.Success, "here")]
    [InlineData(true, "other", HttpResult.ProtocolError, "")]
    [InlineData(false, "same", HttpResult.ProtocolError, "")]
    public void A_redirect_is_followed_only_where_asked_and_only_on_the_same_origin(
        bool follows,
        string to,
        HttpResult expected,
        string body
    )
    {
        using var other = LoopbackServer.Http(context => context.Response.WriteAsync("elsewhere"));
        // The handler needs its own server's address, but a variable cannot be used in the lambda
        // that gives it its value, so a second one, first set to null, carries it. It is filled
        // before any request arrives.
        LoopbackServer? self = null;
        using var server = self = LoopbackServer.Http(context =>
        {
            if (context.Request.Path == "/here")
                return context.Response.WriteAsync("here");
            // The other server differs in port and, through the replaced name, in host as well. A
            // redirect that is not followed is itself the answer, and counts as a protocol error
            // with no text.
            context.Response.Redirect(to == "same" ? self!.Url + "here" : other.Url.Replace("127.0.0.1", "localhost"));
            return Task.CompletedTask;
        });
        var request = new HttpRequest(HttpVerb.Get, server.Url) { FollowsRedirects = follows };
        request.SetHeader("Cookie", "Signature=s1gn3d");

        request.Send();
        _host.Await(() => request.IsDone);

        Assert.Equal((expected, body), (request.Result, request.Text));
        // The refusal has to come before the other server is contacted at all, so that the cookie
        // never reaches it.
        Assert.Empty(other.Requests);
        // In the followed row the server is asked twice, first for its root and then for "here",
        // and the cookie must come along both times.
        Assert.All(server.Requests, seen => Assert.Equal("Signature=s1gn3d", seen.Headers["Cookie"]));
    }

    /// <summary>
    /// Notes length, chunks and end in one list, so a test checks their order along with their
    /// content.
    /// </summary>
    private sealed class Listener : IHttpReceiver
    {
        public List<string> Heard { get; } = [];

        public float GetProgress() => 0;

        public void ReceiveLength(long length) => Heard.Add($"length {length}");

        public bool ReceiveChunk(byte[] data, int count)
        {
            // Only the first count bytes belong to this chunk; the array may be longer than that.
            Heard.Add(System.Text.Encoding.ASCII.GetString(data, 0, count));
            return true;
        }

        public void ReceiveEnd() => Heard.Add("end");
    }
}
