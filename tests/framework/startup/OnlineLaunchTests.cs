/*
 * Launches the game repeatedly on one Installation, whose folder outlasts each launch, to check
 * how served documents are cached, verified and replaced. LaunchAndRead reads Probe right after
 * the start and again after the server's data has arrived, so its pair of numbers tells a held
 * value from a served one. Tests change the server, the version or the cached file between
 * launches to set up their case.
 */
using Kelzo.Configurations;

namespace Kelzo.Tests.Startup;

/// <summary>The real start-up, launched several times on one device, against the sample data server.</summary>
public sealed class OnlineLaunchTests : IDisposable
{
    /// <summary>
    /// The fallback of Probe, so reading -1 means that no document with the value was accepted.
    /// </summary>
    private const int BuiltInValue = -1;

    private readonly SampleDataServer _server = new() { Documents = { ["Configurations"] = """{"Probe": 7}""" } };
    private readonly Installation _device = new();

    public OnlineLaunchTests() => _device.Use(_server);

    private static int Probe => ConfigurationManager.Instance.GetIntValue("Probe", BuiltInValue);

    /// <summary>
    /// The version is fixed at 1.0.0, so after an update this still names the old version's file.
    /// </summary>
    private string CachedFile =>
        Path.Combine(
            _device.Root,
            "DataServerClient",
            "1.0.0",
            "Configurations",
            "CA",
            "Quebec",
            "Configurations.json"
        );

    public void Dispose()
    {
        _server.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void A_served_value_reaches_the_game_and_is_there_at_once_after_a_restart()
    {
        Assert.Equal((BuiltInValue, 7), LaunchAndRead());
        // The name is closed by a quote (%22), so no hash was sent. After the restart a colon
        // (%3A) follows it, because a held copy exists.
        Assert.Contains("%22Configurations%22", Assert.Single(_server.Requests).Target);
        var written = File.GetLastWriteTimeUtc(CachedFile);

        Assert.Equal((7, 7), LaunchAndRead());
        Assert.Contains("%22Configurations%3A", _server.Requests[^1].Target);
        // The held copy is still current, so the file must not be written again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(CachedFile));
    }

    [Fact]
    public void An_edited_cache_file_is_refused_and_replaced()
    {
        LaunchAndRead();
        File.WriteAllText(CachedFile, File.ReadAllText(CachedFile).Replace("\"Probe\":7", "\"Probe\":9"));

        // The edit no longer fits the signature, so the start falls back to -1 instead of reading
        // 9. The served 7 then replaces the file, and the next launch starts with it.
        Assert.Equal((BuiltInValue, 7), LaunchAndRead());
        Assert.Equal((7, 7), LaunchAndRead());
    }

    // The signature covers the letters themselves: a word beyond ASCII arrives as signed, and one changed on the way
    // is refused, where a check over ASCII would take "cafè" for "café".
    [Theory]
    [InlineData("café", 7)]
    [InlineData("cafè", BuiltInValue)]
    public void A_letter_beyond_ascii_arrives_as_signed_and_one_changed_on_the_way_is_refused(string served, int probe)
    {
        _server.Documents["Configurations"] = """{"Probe": 7, "Word": "café"}""";
        _server.Tamper = reply => reply.Replace("café", served);

        _device.Launch(game =>
        {
            // Waits for the callback and not for data, because the refused reply is answered
            // without its content being taken.
            game.Await(() => ConfigurationManager.Instance.CurrentConfiguration!.DidReceiveDataServerCallback);
            Assert.Equal(probe, Probe);
        });
        Assert.Equal(probe == 7, File.Exists(CachedFile));
    }

    [Theory]
    [InlineData("7", 7.0)]
    [InlineData("9", null)]
    public void A_document_loaded_before_the_client_takes_only_a_verified_copy(string onDisk, double? expected)
    {
        var (root, value) = (_device.Root, (object?)null);
        // Before the client knows a location, both folders are XX. The text is signed with 7 and
        // altered afterwards, so the row with 9 carries a signature that does not fit, while the
        // row with 7 is left as signed.
        Files.Replace(
            Path.Combine(root, "DataServerClient", "1.0.0", "Probe", "XX", "XX", "Probe.json"),
            _server.Sign("""{"Value":7}""").Replace(":7", ":" + onDisk)
        );

        Apart.Run(() =>
        {
            using var host = new HeadlessHost(options: new() { DataFolder = root });
            var document = new ProbeDocument();
            document.Load();
            value = document.Value;
        });

        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_new_version_wipes_the_cache()
    {
        LaunchAndRead();
        Assert.True(File.Exists(CachedFile));

        _device.Version = "1.1.0";

        Assert.Equal((BuiltInValue, 7), LaunchAndRead());
        // Checks that the old version's copy is gone; the new version keeps its own in another
        // folder.
        Assert.False(File.Exists(CachedFile));
    }

    [Fact]
    public void A_move_abroad_fires_the_region_filter_and_moves_the_cache()
    {
        _server.Documents["Configurations"] = """
            {"Probe": 7, "Filters": {"RegionFilter": {"Content": [{"Countries": ["DE"], "Overrides": {"Probe": 49}}]}}}
            """;
        Assert.Equal((BuiltInValue, 7), LaunchAndRead());

        (_server.Country, _server.Region) = ("DE", "Bavaria");

        // The move is known only once the server answers, so this launch still starts with the 7
        // held for Quebec. The filter for DE then turns it into 49.
        Assert.Equal((7, 49), LaunchAndRead());
        Assert.Equal((BuiltInValue, 49), LaunchAndRead());
        Assert.True(File.Exists(CachedFile.Replace(Path.Combine("CA", "Quebec"), Path.Combine("DE", "Bavaria"))));
    }

    /// <summary>
    /// Both numbers begin at 0, which no test expects, so a launch that skipped the callback would
    /// be noticed.
    /// </summary>
    private (int AtStart, int Answered) LaunchAndRead()
    {
        var (atStart, answered) = (0, 0);
        _device.Launch(game =>
        {
            atStart = Probe;
            game.Await(() => ConfigurationManager.Instance.CurrentConfiguration!.DidReceiveDataFromServer);
            answered = Probe;
        });
        return (atStart, answered);
    }
}
