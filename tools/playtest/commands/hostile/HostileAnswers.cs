/*
 * Names the kinds of bad answer and sends them: Answer writes one HTTP response, AnswerTime one
 * reply to a time request. Both choose by the same strings, and HostileCommand takes its launches
 * and its check of typed names from Kinds. A new kind therefore needs an entry there and a case in
 * both methods, or it gets whatever their default cases send.
 */
using System.Collections.Immutable;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Playtest;

/// <summary>The ways in which a broken or hostile host answers every request, over HTTP and over SNTP.</summary>
internal static class HostileAnswers
{
    public const string Garbage = "garbage";
    public const string WrongTypes = "wrong types";
    public const string Huge = "1 GB body";
    public const string Drip = "endless drip";
    public const string Reset = "reset mid-body";
    public const string Redirect = "redirect elsewhere";
    public const string Bomb = "8192x8192 picture";
    public const string Climb = "../ names";

    /// <summary>
    /// The order matters to HostileCommand, which deals the kinds out in turn: with four sides, the
    /// first and the fifth share one.
    /// </summary>
    public static readonly ImmutableArray<string> Kinds =
    [
        Garbage,
        WrongTypes,
        Huge,
        Drip,
        Reset,
        Redirect,
        Bomb,
        Climb,
    ];

    private const long HugeBytes = 1L << 30;
    /// <summary>
    /// Divides HugeBytes exactly, into 16,384 chunks, so that the bytes sent match the declared
    /// length.
    /// </summary>
    private const int ChunkBytes = 64 * 1024;
    private const int ResetAfterBytes = 30_000;
    /// <summary>
    /// The length of an SNTP message without optional fields.
    /// </summary>
    private const int DatagramBytes = 48;
    /// <summary>
    /// The largest UDP payload over IPv4: 65,535 less 20 bytes of IP header and 8 of UDP header.
    /// </summary>
    private const int MostDatagramBytes = 65_507;
    private const int FloodDatagrams = 100;

    private static readonly TimeSpan DripInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// This parses as JSON, so a client gets past the syntax and meets the unexpected types when it
    /// reads the fields.
    /// </summary>
    private static readonly string WrongTypesJson = """
        {"Configurations":[1,2],"Version":{"a":true},"Apps":"none","Images":7,"Timestamp":"yesterday",
        "Country":12,"ab":null,"Data":[[[]]],"Hash":false,"Enabled":"yes","Url":0,"query":{"s":7}}
        """;

    // Names that climb out of whatever folder they are joined to, in every place where a client takes a name.
    private static readonly string ClimbingJson = """
        {"query":{"s":["../Orvella1","../../Tamsel2"]},"../Orvella1":"{\"Sections\":[]}\u0000AAAA",
        "../../Tamsel2":{"error":"../x"},"../Orvella1.json":{"hash":"0","date":"2030-01-01"},
        "../../outside.png":{"hash":"0","date":"2030-01-01"},"Url":"https://localhost/creatives/../Orvella1",
        "Image":"../../Orvella1","Icon":"/../../../tmp/icon.png"}
        """;

    /// <summary>
    /// Built on first use and then shared by the requests. Decoded at four bytes a pixel, such a
    /// picture takes 256 MiB.
    /// </summary>
    private static readonly Lazy<ImmutableArray<byte>> BombPicture = new(() => [.. BlankPng.Of(8192, 8192)]);

    public static async Task Answer(string kind, HttpContext context, string elsewhere)
    {
        var (response, aborted) = (context.Response, context.RequestAborted);
        switch (kind)
        {
            case Garbage:
                await response.Body.WriteAsync(RandomNumberGenerator.GetBytes(4096), aborted);
                break;
            case WrongTypes:
                response.ContentType = "application/json";
                await response.WriteAsync(WrongTypesJson, aborted);
                break;
            case Huge:
                response.ContentLength = HugeBytes;
                // A new tag for each answer, so that no copy a client holds can match it.
                response.Headers.ETag = $"\"{Guid.NewGuid():N}\"";
                // A HEAD request gets the declared size and the tag, but no body.
                if (HttpMethods.IsHead(context.Request.Method))
                    break;
                var chunk = RandomNumberGenerator.GetBytes(ChunkBytes);
                for (var sent = 0L; sent < HugeBytes; sent += chunk.Length)
                    await response.Body.WriteAsync(chunk, aborted);
                break;
            case Drip:
                // No length is declared, so the client cannot tell when the body ends. The loop
                // lasts until the request is aborted, which usually surfaces as a cancellation
                // thrown by one of the awaits.
                while (!aborted.IsCancellationRequested)
                {
                    await response.Body.WriteAsync("[7,"u8.ToArray(), aborted);
                    // Without the flush the three bytes could wait in a buffer instead of arriving
                    // one small piece at a time.
                    await response.Body.FlushAsync(aborted);
                    await Task.Delay(DripInterval, aborted);
                }
                break;
            case Reset:
                // Promises 90,000 bytes and delivers 30,000. The flush pushes those out before the
                // abort, so that the break falls inside the body.
                response.ContentLength = ResetAfterBytes * 3;
                await response.Body.WriteAsync(RandomNumberGenerator.GetBytes(ResetAfterBytes), aborted);
                await response.Body.FlushAsync(aborted);
                context.Abort();
                break;
            case Redirect:
                // The path loses its leading slash, so elsewhere must end with one: /a/b?x=1
                // becomes elsewhere followed by a/b?x=1.
                response.Redirect(elsewhere + context.Request.Path.Value?.TrimStart('/') + context.Request.QueryString);
                break;
            case Bomb:
                response.ContentType = "image/png";
                response.ContentLength = BombPicture.Value.Length;
                await response.Body.WriteAsync(BombPicture.Value.AsMemory(), aborted);
                break;
            default:
                response.ContentType = "application/json";
                await response.WriteAsync(ClimbingJson, aborted);
                break;
        }
    }

    /// <summary>What a hostile time server sends back for one request, from the socket that got it or another one.</summary>
    public static async Task AnswerTime(string kind, UdpClient socket, UdpClient other, IPEndPoint asker)
    {
        switch (kind)
        {
            case WrongTypes:
                // The right length, but with zero in every field.
                await socket.SendAsync(new byte[DatagramBytes], asker);
                break;
            case Huge or Drip:
                // The flood is about 6.5 MB in 100 datagrams for Huge, and 100 single bytes for
                // Drip.
                var size = kind == Huge ? MostDatagramBytes : 1;
                for (var sent = 0; sent < FloodDatagrams; sent++)
                    await socket.SendAsync(RandomNumberGenerator.GetBytes(size), asker);
                break;
            // UDP has no connection to break, so silence stands in for it and the asker has to
            // give up by itself.
            case Reset:
                break;
            case Redirect:
                // A well-formed reply, but from a socket that was not asked, so only its source
                // gives it away.
                await other.SendAsync(SampleTimeServer.Reply(DateTime.UnixEpoch), asker);
                break;
            // Garbage, Bomb and Climb share this: random bytes of the right length, which a check
            // of size alone would accept.
            default:
                await socket.SendAsync(RandomNumberGenerator.GetBytes(DatagramBytes), asker);
                break;
        }
    }
}
