/*
 * Runs single downloads against a loopback host that gives wrong, stale or resumed answers, and
 * checks the content file, working file and manifest entry left behind. A test publishes content,
 * loads the manifests and marks the story as "old" before it fetches, since there is no local
 * manifest to mark until then. The faults come from Files.Interceptor, which returns true when it
 * has answered itself and false to let the host serve.
 */
using Kelzo.Downloads.Manifest;
using Kelzo.Downloads.Requests;
using Microsoft.AspNetCore.Http;

namespace Kelzo.Tests.Content.Downloads;

/// <summary>What reaches the content folder, and what does not, when the body is not the file asked for.</summary>
public sealed class DownloadHandlerTests : IDisposable
{
    private const string Story = "Texts/story.json";

    private readonly DownloadFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Each case starts with a leftover working file, so that the request has something to resume.
    /// Only a whole file sent in place of a range may replace the content file and the "old" hash.
    /// </summary>
    [Theory]
    [InlineData("error document", false)]
    [InlineData("older version", false)]
    [InlineData("unsatisfiable range", false)]
    [InlineData("whole file for a range", true)]
    public void A_body_that_is_not_the_file_moves_nothing_and_updates_no_manifest(string answer, bool isFetched)
    {
        var content = DownloadFixture.Content(50_000);
        _fixture.Files.AddContent(Story, content);
        _fixture.Files.PublishManifest();
        ManifestManager.InitializeManifest();
        _fixture.Host.Await(() => ManifestManager.IsInitialized);
        ManifestManager.LocalManifest!.Add(Story, new LocalManifestData { Hash = "old" }, saveImmediate: true);

        var working = DownloadFixture.WorkingPath(Story);
        Directory.CreateDirectory(Path.GetDirectoryName(working)!);
        // The real file has 50,000 bytes: 10,000 leave a rest to ask for, while 60,000 start the
        // range past its end. The zeros differ from the real opening bytes, so a rest joined to
        // them cannot match the listed hash.
        File.WriteAllBytes(working, answer == "unsatisfiable range" ? new byte[60_000] : new byte[10_000]);
        _fixture.Files.Interceptor = context => Answer(context, answer);

        var request = _fixture.Fetch(RequestFactory.CreateRequest(Story));

        Assert.Equal(isFetched ? FailReason.None : FailReason.InvalidResponse, request.FailReason);
        Assert.Equal(isFetched, File.Exists(DownloadFixture.ContentPath(Story)));
        Assert.Equal(isFetched ? SampleFileHost.HashOf(content) : "old", ManifestManager.LocalManifest[Story]!.Hash);
        // An error document leaves the working file in place; the 416 and the joined file that
        // does not match drop it, and on success it is gone too.
        Assert.Equal(answer == "error document", File.Exists(working));
        if (isFetched)
            Assert.Equal(content, File.ReadAllBytes(DownloadFixture.ContentPath(Story)));
    }

    [Fact]
    public void A_fresh_download_that_is_not_the_listed_file_is_dropped_and_the_previous_file_stays()
    {
        var previous = DownloadFixture.Content(1_000, seed: 5);
        _fixture.Files.AddContent(Story, DownloadFixture.Content(50_000));
        _fixture.Files.PublishManifest();
        ListOldVersion(previous);
        // It is as long as the listed file, so only the bytes give it away: the first is 3, not 0.
        var hostile = DownloadFixture.Content(50_000, seed: 3);
        _fixture.Files.Interceptor = async context =>
        {
            if (context.Request.Method != "GET")
                return false;
            await context.Response.Body.WriteAsync(hostile);
            return true;
        };

        var request = _fixture.Fetch(RequestFactory.CreateRequest(Story));

        Assert.Equal(FailReason.InvalidResponse, request.FailReason);
        Assert.Equal(previous, File.ReadAllBytes(DownloadFixture.ContentPath(Story)));
        Assert.Equal("old", ManifestManager.LocalManifest![Story]!.Hash);
        Assert.False(File.Exists(DownloadFixture.WorkingPath(Story)));
    }

    [Fact]
    public void A_resume_names_the_version_it_began_with_and_takes_a_changed_file_whole()
    {
        var (first, second) = (DownloadFixture.Content(300_000), DownloadFixture.Content(300_000, seed: 9));
        _fixture.Files.AddContent(Story, first);
        _fixture.Files.PublishManifest();
        ListOldVersion(null);
        _fixture.Files.CutNextTransfer(Story, 100_000);
        Assert.NotEqual(FailReason.None, _fixture.Fetch(RequestFactory.CreateRequest(Story)).FailReason);
        Assert.True(File.Exists(DownloadFixture.WorkingPath(Story)));

        _fixture.Files.AddContent(Story, second);
        _fixture.Files.PublishManifest();
        ManifestManager.InitializeManifest();
        // The first load already turned IsInitialized true, so the wait is for this second run to
        // stop initializing.
        _fixture.Host.Await(() => !ManifestManager.IsInitializing);
        var request = _fixture.Fetch(RequestFactory.CreateRequest(Story));

        Assert.Equal(FailReason.None, request.FailReason);
        Assert.Equal(second, File.ReadAllBytes(DownloadFixture.ContentPath(Story)));
        var resumed = _fixture.Gets(Story)[^1];
        // If-Range names the first version by its hash. The server now holds the second, so by the
        // rules of HTTP it ignores the range and sends the whole file; a tail joined to the old
        // part would mix two versions.
        Assert.Equal(
            ($"\"{SampleFileHost.HashOf(first)}\"", true),
            (resumed.Headers["If-Range"], resumed.Headers.ContainsKey("Range"))
        );
    }

    /// <summary>
    /// The last path goes down one folder and up two, which ends above the content folder;
    /// Path.Combine would let the rooted one replace that folder altogether.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/hostname.txt")]
    [InlineData("Texts/../../outside.txt")]
    public void A_path_that_leaves_the_content_folder_is_refused_without_a_request(string path)
    {
        var request = _fixture.Fetch(RequestFactory.CreateRequest(path));

        Assert.Equal(FailReason.InvalidRequest, request.FailReason);
        Assert.Empty(_fixture.Files.Requests);
    }

    /// <summary>The manifests are loaded, and the device holds an older version of the story, or none.</summary>
    private void ListOldVersion(byte[]? content)
    {
        ManifestManager.InitializeManifest();
        _fixture.Host.Await(() => ManifestManager.IsInitialized);
        ManifestManager.LocalManifest!.Add(Story, new LocalManifestData { Hash = "old" }, saveImmediate: true);
        if (content is null)
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(DownloadFixture.ContentPath(Story))!);
        File.WriteAllBytes(DownloadFixture.ContentPath(Story), content);
    }

    // The sample host answers a range with 206 and a good body; these answers are the broken ones.
    private static async Task<bool> Answer(HttpContext context, string answer)
    {
        if (context.Request.Method != "GET")
            return false;
        switch (answer)
        {
            case "error document":
                await context.Response.WriteAsync("""<?xml version="1.0"?><Error><Code>Throttled</Code></Error>""");
                return true;
            case "unsatisfiable range":
                context.Response.StatusCode = StatusCodes.Status416RangeNotSatisfiable;
                return true;
            case "whole file for a range":
                // With the header blanked before the host reads it, the host sends the whole file
                // to a client that asked for the rest.
                context.Request.Headers.Range = "";
                return false;
            // "older version" ends up here: the host's own answer is good, and the fault lies in
            // the zeros already on disk.
            default:
                return false;
        }
    }
}
