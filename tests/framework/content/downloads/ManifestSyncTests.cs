/*
 * Checks that the server's manifest decides which files are fetched, and that a bad or unreachable
 * one does not displace what the device has. A test adds content and publishes a manifest, runs
 * Synchronise to load it, and then updates files through UpdateAndWait. ManifestManager is static,
 * so its manifests carry over from one step of a test to the next, and a change on the server is
 * seen only after another Synchronise.
 */
using Kelzo.Downloads.Manifest;

namespace Kelzo.Tests.Content.Downloads;

public sealed class ManifestSyncTests : IDisposable
{
    private const string Music = "Audio/theme.mp3";
    private const string Story = "Texts/story.json";
    private const string Notes = "Texts/notes.txt";

    private readonly DownloadFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Only_outdated_files_are_fetched_a_cut_one_resumes_by_range_and_a_missing_one_leaves_the_rest_done()
    {
        var files = _fixture.Files;
        files.AddContent(Music, DownloadFixture.Content(400_000));
        files.AddContent(Story, DownloadFixture.Content(5_000));
        files.AddContent(Notes, DownloadFixture.Content(7_000));
        files.PublishManifest();
        Synchronise();
        UpdateAndWait(() => ManifestManager.UpdateFiles([Music, Story, Notes], null));
        Assert.Empty(ManifestManager.OutdatedFiles);

        files.AddContent(Music, DownloadFixture.Content(600_000, seed: 7));
        files.AddContent(Notes, DownloadFixture.Content(8_000, seed: 7));
        files.PublishManifest();
        // Removed only after publishing, so the manifest still lists a file that the server no
        // longer has.
        files.Files.TryRemove(SampleFileHost.ContentFolder + Notes, out _);
        files.CutNextTransfer(Music, 250_000);
        Synchronise();
        Assert.Equal([Music, Notes], ManifestManager.OutdatedFiles);

        UpdateAndWait(ManifestManager.UpdateAllOutdated);
        var kept = new FileInfo(DownloadFixture.WorkingPath(Music)).Length;
        Assert.InRange(kept, 1, 250_000);
        // The first update ended with Music cut and Notes missing; this one resumes the former and
        // fails on the latter again.
        UpdateAndWait(ManifestManager.UpdateAllOutdated);

        Assert.Equal(
            files.Files[SampleFileHost.ContentFolder + Music],
            File.ReadAllBytes(DownloadFixture.ContentPath(Music))
        );
        // Three GETs for Music: the first version, the new one that was cut, and the rest. With
        // 200,000 bytes kept, the last would ask for "bytes=200000-".
        Assert.Equal(
            [null, null, $"bytes={kept}-"],
            _fixture.Gets(Music).Select(get => get.Headers.GetValueOrDefault("Range"))
        );
        Assert.Single(_fixture.Gets(Story));
        // One GET for the first version and one in each of the two later updates, as a missing
        // file stays outdated and is tried again.
        Assert.Equal(3, _fixture.Gets(Notes).Count);
        Assert.Equal([Notes], ManifestManager.OutdatedFiles);
        // The first version did arrive earlier, so the old copy does not survive the failed
        // update.
        Assert.False(File.Exists(DownloadFixture.ContentPath(Notes)));
        Assert.Equal(
            (false, false),
            (ManifestManager.LocalManifest![Notes]!.Exists, ManifestManager.LocalManifest[Notes]!.Downloading)
        );
        Assert.All(files.Requests, request => Assert.Equal(DownloadFixture.Cookie, request.Headers["Cookie"]));
    }

    [Fact]
    public void A_listed_path_that_no_request_serves_fails_alone_and_the_update_completes()
    {
        const string Odd = "Texts/notes.unknown";
        _fixture.Files.AddContent(Story, DownloadFixture.Content(5_000));
        _fixture.Files.AddContent(Odd, DownloadFixture.Content(10));
        _fixture.Files.PublishManifest();
        Synchronise();

        // The odd path comes first, so its failure must not keep the story behind it from being
        // fetched.
        UpdateAndWait(() => ManifestManager.UpdateFiles([Odd, Story], null));

        Assert.True(File.Exists(DownloadFixture.ContentPath(Story)));
        Assert.Equal(Odd, ManifestManager.BulkRequest!.GetFailingRequest()!.RelativePath);
        Assert.Empty(_fixture.Gets(Odd));
    }

    [Fact]
    public void A_server_manifest_longer_than_a_document_is_refused_and_the_one_on_the_device_serves()
    {
        _fixture.Files.AddContent(Story, DownloadFixture.Content(5_000));
        _fixture.Files.PublishManifest();
        Synchronise();
        // This is a valid but empty JSON object of 20,971,522 bytes, so its length is the only
        // ground for refusing it. It lists nothing, and the story found below must come from the
        // earlier manifest.
        var padded = "{" + new string(' ', 20 << 20) + "}";
        _fixture.Files.AddContent(ServerManifest.Filename, System.Text.Encoding.UTF8.GetBytes(padded));

        Synchronise();

        Assert.NotNull(ManifestManager.ServerManifest![Story]);
        Assert.InRange(new FileInfo(ManifestManager.ServerManifest.FilePath).Length, 1, 1 << 20);
        Assert.False(File.Exists(DownloadFixture.WorkingPath(ServerManifest.Filename)));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("wrong types")]
    [InlineData("reset mid-body")]
    public void A_broken_server_manifest_leaves_the_one_on_the_device_in_use(string answer)
    {
        _fixture.Files.AddContent(Story, DownloadFixture.Content(5_000));
        _fixture.Files.PublishManifest();
        Synchronise();
        var stored = File.ReadAllBytes(ManifestManager.ServerManifest!.FilePath);
        _fixture.Files.Interceptor = async context =>
        {
            // Other paths are left to the host, so only the manifest is broken.
            if (!context.Request.Path.Value!.EndsWith(ServerManifest.Filename, StringComparison.Ordinal))
                return false;
            var body = answer switch
            {
                "garbage" => DownloadFixture.Content(4_096, seed: 11),
                "wrong types" => """{"Texts/story.json":[1,2],"Hash":false}"""u8.ToArray(),
                _ => DownloadFixture.Content(40_000, seed: 12),
            };
            (context.Response.Headers.ETag, context.Response.ContentLength) = ("\"changed\"", body.Length);
            // The changed tag announces a new version, so the stored manifest cannot pass as
            // current. Requests other than GET get the headers alone.
            if (context.Request.Method == "GET")
            {
                // For the reset, 40,000 bytes are announced and 10,000 sent; the flush pushes them
                // out before the connection is dropped.
                await context.Response.Body.WriteAsync(answer == "reset mid-body" ? body[..10_000] : body);
                await context.Response.Body.FlushAsync();
                if (answer == "reset mid-body")
                    context.Abort();
            }
            return true;
        };

        Synchronise();

        // The first GET belongs to the good manifest. One more shows that the broken answer was
        // really fetched, and was not asked for again.
        Assert.Single(_fixture.Gets(ServerManifest.Filename)[1..]);
        Assert.Equal(stored, File.ReadAllBytes(ManifestManager.ServerManifest!.FilePath));
        Assert.NotNull(ManifestManager.ServerManifest[Story]);
    }

    [Fact]
    public void Offline_the_local_manifest_is_loaded_before_the_handlers_run_and_a_later_call_synchronises()
    {
        _fixture.Host.Network.IsOnline = false;
        LocalManifest? seen = null;
        ManifestManager.OnInitialized += () => seen = ManifestManager.LocalManifest;

        ManifestManager.InitializeManifest();
        // No frame has run since the call, so without a network the initialization ends inside it.
        Assert.Equal((true, false), (ManifestManager.IsInitialized, ManifestManager.IsInitializing));
        Assert.NotNull(seen);

        _fixture.Files.AddContent(Story, DownloadFixture.Content(10));
        _fixture.Files.PublishManifest();
        _fixture.Host.Network.IsOnline = true;
        Synchronise();
        Assert.Equal(
            SampleFileHost.HashOf(DownloadFixture.Content(10)),
            ManifestManager.ServerManifest!.GetHash(Story)
        );
    }

    [Fact]
    public void A_stored_server_manifest_is_fetched_again_from_a_server_that_gives_it_no_entity_tag()
    {
        _fixture.Files.AddContent(Story, DownloadFixture.Content(10));
        _fixture.Files.PublishManifest();
        _fixture.Files.Interceptor = context =>
        {
            // The host sets its tag after this interceptor returns, so the header is taken out at
            // the last moment before the response starts.
            context.Response.OnStarting(() => Task.FromResult(context.Response.Headers.Remove("ETag")));
            return Task.FromResult(false);
        };
        Synchronise();

        _fixture.Files.AddContent(Story, DownloadFixture.Content(20));
        _fixture.Files.PublishManifest();
        Synchronise();

        Assert.Equal(
            SampleFileHost.HashOf(DownloadFixture.Content(20)),
            ManifestManager.ServerManifest!.GetHash(Story)
        );
        // Without a tag there is nothing to compare the stored manifest with, so the second run
        // has to fetch it in full.
        Assert.Equal(2, _fixture.Gets(ServerManifest.Filename).Count);
    }

    /// <summary>
    /// Waits for the run to end, not for it to succeed, so it also serves the tests whose manifest
    /// is refused.
    /// </summary>
    private void Synchronise()
    {
        ManifestManager.InitializeManifest();
        _fixture.Host.Await(() => !ManifestManager.IsInitializing);
    }

    /// <summary>
    /// The counter is attached before the update starts, so a completion raised within the call is
    /// counted too. Three further frames give a second one time to show up, and the handler is
    /// taken off the static event so that a later call starts from zero.
    /// </summary>
    private void UpdateAndWait(Action update)
    {
        var completions = 0;
        void Count() => completions++;
        ManifestManager.DownloadComplete += Count;
        update();
        _fixture.Host.Await(() => completions > 0);
        _fixture.Host.Step(3);
        ManifestManager.DownloadComplete -= Count;
        Assert.Equal(1, completions);
    }
}
