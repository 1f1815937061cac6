/*
 * Tests the two requests that lead to other downloads: BulkRequest, which works through a list of
 * paths, and ManifestRequest, which reads a manifest and then fetches the content it names. A
 * DownloadFixture supplies the file host and the game host that drives the polling. Tests add
 * files to the host, leave out those that should fail, and record the callbacks in a list, because
 * their order and number matter as much as the files on disk.
 */
using Kelzo.Downloads.Requests;

namespace Kelzo.Tests.Content.Downloads;

public sealed class BulkAndManifestRequestTests : IDisposable
{
    private readonly DownloadFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_child_ends_the_bulk_request_or_leaves_it_to_try_every_path_without_reporting_success(
        bool abortOnFail
    )
    {
        // Texts/missing.txt is deliberately not added. It sits between two good paths, so the fate
        // of c.txt tells whether the bulk request went on.
        _fixture.Files.AddContent("Texts/a.txt", DownloadFixture.Content(1_000));
        _fixture.Files.AddContent("Texts/c.txt", DownloadFixture.Content(1_000));
        var bulk = new BulkRequest("Test", ["Texts/a.txt", "Texts/missing.txt", "Texts/c.txt"])
        {
            AbortOnChildRequestFailed = abortOnFail,
        };
        var events = new List<string>();
        bulk.OnChildRequestSucceeded += child => events.Add("child " + child.RelativePath);
        bulk.OnFailed += failed => events.Add($"failed {failed.FailReason} {((IPolled)failed).IsDone}");
        bulk.OnSucceeded += _ => events.Add("succeeded");

        _fixture.Fetch(bulk);

        // When the request goes on, OnFailed comes while it is not yet done, and
        // OnChildRequestSucceeded is raised for the missing path too. That callback therefore does
        // not prove that a file arrived, and GetFailingRequest has to be asked instead.
        // OnSucceeded is not raised in either case.
        Assert.Equal(
            abortOnFail
                ? ["child Texts/a.txt", "failed InvalidResponse True"]
                : ["child Texts/a.txt", "failed InvalidResponse False", "child Texts/missing.txt", "child Texts/c.txt"],
            events
        );
        Assert.Equal(!abortOnFail, File.Exists(DownloadFixture.ContentPath("Texts/c.txt")));
        Assert.Equal("Texts/missing.txt", bulk.GetFailingRequest()!.RelativePath);
    }

    [Fact]
    public void A_bulk_request_counts_given_paths_fetches_distinct_ones_and_hashes_without_regard_to_order()
    {
        // The empty path is dropped and the duplicate is kept, which gives a count of 3. Equality
        // ignores the order of the paths but not the tag.
        var bulk = new BulkRequest("Tag", ["a.txt", "", "b.txt", "a.txt"]);

        Assert.Equal(3, bulk.Count);
        Assert.Equal(["a.txt", "b.txt", "a.txt"], bulk);
        Assert.True(new BulkRequest("Tag", ["b.txt", "a.txt", "a.txt"]) == bulk);
        Assert.False(new BulkRequest("Other", ["a.txt", "b.txt", "a.txt"]) == bulk);
        Assert.EndsWith("Current: No Active Request", bulk.ToString());
        Assert.Throws<InvalidOperationException>(() => bulk.RelativePath = "x");
    }

    /// <summary>
    /// In the first case the host serves the manifest. In the second it lies on disk and the host
    /// has none, so the request must get by with the stored copy.
    /// </summary>
    [Theory]
    [InlineData("downloaded")]
    [InlineData("stored and current")]
    public void A_manifest_request_hands_its_callbacks_to_the_content_it_names(string manifest)
    {
        var content = DownloadFixture.Content(2_000);
        // The hash is computed from the content itself, so the download matches its manifest. The
        // doubled $ lets the single braces of the JSON stand as plain text.
        var entry = $$"""{"RelativePath": "Texts/level.json", "AssetFileHash": "{{SampleFileHost.HashOf(content)}}"}""";
        _fixture.Files.AddContent("Texts/level.json", content);
        if (manifest == "downloaded")
            _fixture.Files.AddContent("Texts/level.manifest", System.Text.Encoding.UTF8.GetBytes(entry));
        else
            Write("Texts/level.manifest", entry);
        var (succeeded, completed) = (new List<string>(), 0);

        var request = RequestFactory.CreateRequest<ManifestRequest>("Texts/level.manifest");
        request.OnSucceeded += done => succeeded.Add(done.RelativePath);
        request.OnCompleted += _ => completed++;
        request.StartDownload();
        _fixture.Host.Await(() => completed > 0);

        // The callbacks were attached to the manifest request but receive the content's path, and
        // completion is reported once for the pair, not once for each file.
        Assert.Equal(["Texts/level.json"], succeeded);
        Assert.Equal(1, completed);
        Assert.Equal(content, File.ReadAllBytes(DownloadFixture.ContentPath("Texts/level.json")));
        Assert.Equal(entry, File.ReadAllText(DownloadFixture.ContentPath("Texts/level.manifest")));
        // The asset_manifest file is written just when the manifest was downloaded. No __NEW file
        // may remain in either case.
        Assert.True(
            File.Exists(DownloadFixture.ContentPath("Texts/level.asset_manifest")) == (manifest == "downloaded")
        );
        Assert.False(File.Exists(DownloadFixture.ContentPath("Texts/level.manifest__NEW")));
    }

    [Fact]
    public void A_manifest_request_that_cannot_reach_a_manifest_ends_with_its_completion_callbacks()
    {
        var outcomes = new List<string>();
        var request = RequestFactory.CreateRequest<ManifestRequest>("Texts/gone.manifest");
        request.OnFailed += failed => outcomes.Add("failed " + failed.FailReason);
        request.OnCompleted += _ => outcomes.Add("completed");

        _fixture.Fetch(request);

        Assert.Equal(["failed InvalidResponse", "completed"], outcomes);
    }

    private static void Write(string relativePath, string text)
    {
        var path = DownloadFixture.ContentPath(relativePath);
        // File.WriteAllText does not create missing folders, so the folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
