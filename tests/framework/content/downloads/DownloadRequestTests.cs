/*
 * Follows one file from the host to the content folder, once in full and once cut off on the way.
 * Fetch returns only when a request has ended, so the files on disk and the host's list of
 * received requests can be checked straight afterwards.
 */
using Kelzo.Downloads.Requests;

namespace Kelzo.Tests.Content.Downloads;

public sealed class DownloadRequestTests : IDisposable
{
    private readonly DownloadFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_file_arrives_whole_with_the_cookies_and_is_then_found_current_without_a_transfer()
    {
        var content = DownloadFixture.Content(300_000);
        _fixture.Files.AddContent("Texts/story.json", content);
        var outcomes = new List<string>();

        var first = RequestFactory.CreateRequest<TextDownloadRequest>("Texts/story.json");
        first.OnSucceeded += _ => outcomes.Add("succeeded");
        first.OnProgressUpdated += request => outcomes.Add("progress");
        _fixture.Fetch(first);
        _fixture.Fetch(RequestFactory.CreateRequest<TextDownloadRequest>("Texts/story.json"));

        Assert.Equal(content, File.ReadAllBytes(DownloadFixture.ContentPath("Texts/story.json")));
        Assert.Equal("succeeded", outcomes[^1]);
        Assert.Contains("progress", outcomes);
        // The second request is a new object, so it can only know from what the first one left
        // behind that the file is current; it succeeds or ends without another GET.
        Assert.Single(_fixture.Gets("Texts/story.json"));
        Assert.All(_fixture.Files.Requests, request => Assert.Equal(DownloadFixture.Cookie, request.Headers["Cookie"]));
    }

    [Fact]
    public void A_transfer_cut_short_fails_as_a_lost_connection_and_keeps_what_came_for_a_resume()
    {
        _fixture.Files.AddContent("Texts/long.txt", DownloadFixture.Content(300_000));
        _fixture.Files.CutNextTransfer("Texts/long.txt", 100_000);
        var request = RequestFactory.CreateRequest("Texts/long.txt");
        var failures = new List<FailReason>();
        request.OnFailed += failed => failures.Add(failed.FailReason);

        _fixture.Fetch(request);

        Assert.Equal([FailReason.CannotConnectToInternet], failures);
        Assert.False(request.IsComplete);
        Assert.False(File.Exists(DownloadFixture.ContentPath("Texts/long.txt")));
        // The host stops at 100,000 bytes, but some of them may not have reached the disk, so the
        // length is checked as a range.
        Assert.InRange(new FileInfo(DownloadFixture.WorkingPath("Texts/long.txt")).Length, 1, 100_000);
    }
}
