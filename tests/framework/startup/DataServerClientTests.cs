/*
 * Exercises DataServerClient against a sample server in a headless host. The constructor copies
 * the server's settings into HostSettings, initializes the client and waits for its first answer,
 * so a test begins with one query already sent. Tests then queue keys with Ask, let the batch go
 * out with AwaitAnswers, and compare _answers, the callbacks in order of arrival, with what
 * _server.Requests recorded. Reply swaps the server's interceptor to produce broken answers.
 */
using System.Text.Json;
using System.Web;
using Kelzo.Configurations;
using Kelzo.Core;
using Kelzo.Hardware.Services;
using Microsoft.AspNetCore.Http;
using static Kelzo.Configurations.DataServerRequestError;

namespace Kelzo.Tests.Startup;

/// <summary>The client alone, without the documents of the real start-up, against the sample server.</summary>
public sealed class DataServerClientTests : IDisposable
{
    /// <summary>
    /// Run before answers are awaited, so that a pending batch has left the client by then.
    /// </summary>
    private const float BatchSeconds = 1.1f;

    private readonly SampleDataServer _server = new() { Documents = { ["A"] = """{"Value": "é"}""", ["B"] = "{}" } };
    private readonly List<(string Key, DataServerRequestError Code)> _answers = [];
    private readonly HeadlessHost _host = new();

    public DataServerClientTests()
    {
        foreach (var (key, value) in _server.Settings)
            HostSettings.Set(key, value);
        Networking.KelzoInternetReachability.PrewarmInstance();
        DataServerClient.Instance.Initialize(new() { BrandName = "Kelzo & Co", AppName = "Probe" });

        // The first query is for the client's own document.
        _host.Run(BatchSeconds);
        // The country comes with the first answer, so once it matches, that query is finished.
        // Tests rely on this when they count requests: their own begin at the second one.
        _host.Await(() => DataServerClient.ClientCountryCode == _server.Country);
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Keys_asked_for_together_share_a_query_of_at_most_two_hundred()
    {
        Ask([.. Enumerable.Range(0, 250).Select(number => $"Level{number}")]);

        AwaitAnswers(200);
        // The first wait covers the full query of 200; this one runs another batch interval, in
        // which the remaining 50 keys go out.
        AwaitAnswers(250);

        // The s parameter is a list in JSON, so splitting it at the commas counts its keys. The
        // leading 1 is the query sent during construction.
        Assert.Equal(
            [1, 200, 50],
            _server.Requests.Select(request => HttpUtility.ParseQueryString(request.Target)["s"]!.Split(',').Length)
        );
    }

    [Fact]
    public void A_query_names_the_application_the_held_copies_and_the_providers()
    {
        var hash = "abc";
        // The held copy carries a hash, which the query must send along as A:abc. B has no held
        // copy and goes out by its name alone.
        DataServerClient.Cache.Write("A", _server.Sign($$"""{":hash": "{{hash}}"}"""));
        // This value is already escaped and must not be escaped again: a%20b stays as it is and
        // does not become a%2520b. The provider with a null value adds no parameter.
        DataServerClient.Instance.Add(new Provider("uuid", "a%20b"));
        DataServerClient.Instance.Add(new Provider("none", null));

        Ask("A", "B", "A");
        AwaitAnswers(3);

        // Decoded, s reads ["A:abc","B"], so the key asked for twice is sent once.
        Assert.Equal(
            $"/query?v={AppInfo.Version}&b=Kelzo%20%26%20Co&a=Probe&p=GooglePlay&s=%5B%22A%3Aabc%22%2C%22B%22%5D&uuid=a%20b",
            _server.Requests[^1].Target
        );
        // One of the two requests for A ends as Duplicate, ahead of the answers that the query
        // brings.
        Assert.Equal([("A", Duplicate), ("A", Ok), ("B", Ok)], _answers);
    }

    [Fact]
    public void Forged_and_malformed_entries_fail_alone_and_reach_no_cache()
    {
        // Signs with a different key, so its entry is well formed and must still fail.
        using var impostor = new SampleDataServer();
        // The held copy is changed after signing. The reply gives only ":hash:same" for this key,
        // so the client has to turn to the held copy and must find that its signature no longer
        // fits.
        DataServerClient.Cache.Write("Edited", _server.Sign("""{"Value": 1}""").Replace("\": 1", "\": 2"));
        (string Key, object? Entry, DataServerRequestError Code)[] cases =
        [
            ("Altered", _server.Sign("""{"Value": 1}""").Replace("\": 1", "\": 2"), VerificationError),
            ("OtherKey", impostor.Sign("{}"), VerificationError),
            ("Unsigned", "{}", VerificationError),
            ("NotBase64", "{}\0???", VerificationError),
            ("Edited", ":hash:same", VerificationError),
            ("Refused", new { error = "no" }, Invalid),
            ("NoErrorText", new { error = 5 }, Invalid),
            ("Number", 5, Invalid),
            ("Absent", null, Invalid),
            ("Good", _server.Sign("{}"), Ok),
        ];
        var reply = cases.ToDictionary(row => row.Key, row => row.Entry);
        // The list of answered keys starts with the number 7, which is no key, to show that such
        // an item does not keep the others from being answered.
        reply["query"] = new { s = cases.Select(row => (object)row.Key).Prepend(7) };
        Reply(JsonSerializer.Serialize(reply));

        Ask([.. cases.Select(row => row.Key)]);
        AwaitAnswers(cases.Length);

        Assert.Equal(cases.Select(row => (row.Key, row.Code)), _answers);
        // Edited is still in the cache because the test put it there; of the entries in the reply,
        // only Good was written.
        Assert.Equal(
            ["Edited", "Good"],
            cases.Select(row => row.Key).Where(key => DataServerClient.Cache.Read(key) != "")
        );
    }

    /// <summary>
    /// A null body makes the server hang up. The last row sends a valid "{}" followed by 16
    /// &lt;&lt; 20 = 16,777,216 bytes, so its length alone makes it fail.
    /// </summary>
    [Theory]
    [InlineData(503, "", ServerError)]
    [InlineData(200, "<html>", ServerError)]
    [InlineData(200, "{\"a\": \"\\uZZZZ\"}", ServerError)]
    [InlineData(200, null, ServerError)]
    [InlineData(200, "{}", ServerError, 16 << 20)]
    public void A_failed_query_goes_out_again_with_the_next_batch(
        int status,
        string? body,
        DataServerRequestError code,
        int pastLimit = 0
    )
    {
        Reply(body, status, pastLimit);
        Ask("A");
        AwaitAnswers(1);

        // The server answers normally from here on. Only B is asked for, yet three answers are
        // due: the error for A, then Ok for the kept A and for B.
        _server.Interceptor = null;
        Ask("B");
        AwaitAnswers(3);

        Assert.Equal([("A", code), ("A", Ok), ("B", Ok)], _answers);
        // The warning must appear in the row with the oversized answer and in no other.
        Assert.Equal(
            pastLimit > 0,
            _host.Warnings.Any(warning =>
                warning.StartsWith("DataServerClient: The answer was abandoned", StringComparison.Ordinal)
            )
        );
    }

    [Fact]
    public void A_silent_server_times_out_after_ten_seconds_and_the_request_is_kept()
    {
        _server.Interceptor = context => Stall.Forever(context.RequestAborted);
        Ask("A");
        _host.Run(BatchSeconds);
        // The second request is the one for A, after the one from construction. Waiting until it
        // has reached the server keeps the ten seconds below from starting too early.
        _host.Await(() => _server.Requests.Count == 2);

        _host.Until(() => _answers.Count == 1, seconds: 10);
        _server.Interceptor = null;
        Ask("B");
        AwaitAnswers(3);

        Assert.Equal([("A", Unknown), ("A", Ok), ("B", Ok)], _answers);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Requests_go_out_when_the_internet_returns_unless_set_offline_meanwhile(bool setOffline, int queries)
    {
        _host.Network.IsOnline = false;
        Ask("A");
        // Two batch intervals fit into 2.5 seconds, so the waiting request is tried and answered
        // with NoInternet twice while it stays in the queue.
        _host.Run(seconds: 2.5f);
        Assert.Equal([("A", NoInternet), ("A", NoInternet)], _answers);
        var before = Engine.Net.Traffic.Started;

        DataServerClient.IsOffline = setOffline;
        _host.Network.IsOnline = true;
        // A single frame has to be enough: the request leaves when the connection is seen to
        // return, without waiting for another batch interval.
        _host.Step();

        Assert.Equal(queries, Engine.Net.Traffic.Started - before);
        // Set offline, the client sends nothing and no Ok will come, so the condition is true at
        // once in that row.
        _host.Await(() => setOffline || _answers[^1] == ("A", Ok));
    }

    [Fact]
    public void A_cache_folder_refused_before_the_free_space_is_known_is_logged_with_its_cause()
    {
        // Without the hardware service the free space is unknown, so the logged error must give
        // the real cause and not blame a full disk.
        Assert.Null(CoreServices.Get<IHardwareService>());
        Files.BeforeOperation = (operation, _) =>
        {
            if (operation == FileOperation.CreateFolder)
                throw new UnauthorizedAccessException("Access to the path is denied.");
        };
        // The constructor creates the folder itself, so the hook throws during this line. It is
        // removed straight afterwards so that later file operations work again.
        _ = new DataServerClientCache(Path.Combine(DataServerClient.CachePath, "refused"), new());
        Files.BeforeOperation = null;

        var logged = Assert.Single(_host.TakeErrors());
        Assert.Contains(
            "Could not create new directory. Access to the path is denied.",
            logged,
            StringComparison.Ordinal
        );
        Assert.DoesNotContain("disk space", logged, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_storage_an_answer_is_served_from_memory()
    {
        Assert.Null(CoreServices.Get<IHardwareService>());
        Ask("A");
        AwaitAnswers(1);

        Assert.False(File.Exists(DataServerClient.Cache.GetFilePath("A")));
        // Here the held document is the return value of the call, so no callback is needed to read
        // it.
        Assert.Equal("é", DataServerClient.GetJsonFileForKey("A", null).GetStringValue("Value"));
    }

    /// <summary>
    /// Country and region become folder names, and one that cannot serve as such is replaced by XX:
    /// "..", "../..", "a\b" and the empty region all end that way. GDPR applies for DE, but not for
    /// US or the refused country.
    /// </summary>
    [Theory]
    [InlineData("DE", "..", "DE/XX", true)]
    [InlineData("../..", "a\\b", "XX/XX", false)]
    [InlineData("US", "", "US/XX", false)]
    public void The_servers_location_picks_a_folder_inside_the_cache(
        string country,
        string region,
        string folder,
        bool gdpr
    )
    {
        (_server.Country, _server.Region) = (country, region);

        // The client already holds the location from the constructor's query, so the path must
        // follow the one that arrives with this answer.
        Ask("A");
        AwaitAnswers(1);

        Assert.Equal(
            $"{AppInfo.Version}/A/{folder}/A.json",
            Path.GetRelativePath(DataServerClient.CachePath, DataServerClient.Cache.GetFilePath("A")!)
                .Replace('\\', '/')
        );
        Assert.Equal(gdpr, DataServerClient.IsGdprComplianceRequired("A"));
    }

    /// <summary>
    /// Adds one entry per callback, not per key: a request that fails and is sent again shows up
    /// twice, first with its error and then with Ok.
    /// </summary>
    private void Ask(params string[] keys)
    {
        foreach (var key in keys)
            DataServerClient.GetJsonFileForKey(key, request => _answers.Add((key, request.Error)));
    }

    /// <summary>
    /// The count is the total since construction, not the number of new answers. Surplus answers
    /// pass here, so tests compare the whole list afterwards.
    /// </summary>
    private void AwaitAnswers(int count)
    {
        _host.Run(BatchSeconds);
        _host.Await(() => _answers.Count >= count);
    }

    /// <summary>Without a body the server hangs up without answering; past the limit, that many bytes follow it.</summary>
    private void Reply(string? body, int status = 200, int pastLimit = 0) =>
        _server.Interceptor = async context =>
        {
            if (body is null)
            {
                context.Abort();
                return;
            }
            context.Response.StatusCode = status;
            await context.Response.WriteAsync(body);
            // Written after the body, so that the answer begins as valid JSON. The token ends the
            // write when the client drops the connection.
            if (pastLimit > 0)
                await context.Response.Body.WriteAsync(new byte[pastLimit], context.RequestAborted);
        };

    private sealed record Provider(string Key, string? Value) : IParameterProvider;
}
