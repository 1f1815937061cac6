using Kelzo.Downloads.Requests;

namespace Kelzo.Tests.Content.Downloads;

[CollectionDefinition(nameof(LargeDownloadTests), DisableParallelization = true)]
public sealed class LargeDownloadCollection;

/// <summary>Runs alone, so that no other test's memory is counted as the download's.</summary>
[Collection(nameof(LargeDownloadTests))]
public sealed class LargeDownloadTests : IDisposable
{
    private const int Length = 200 * 1024 * 1024;

    // A game holding the file would grow by all of it; the server's and the runtime's own buffers, by a few tens of
    // megabytes on a busy machine.
    private const long MostGrowth = 64 * 1024 * 1024;

    private readonly DownloadFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_large_file_streams_to_disk_without_the_game_holding_it()
    {
        var content = DownloadFixture.Content(Length);
        _fixture.Files.AddContent("Videos/intro.mp4", content);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = Environment.WorkingSet;
        var most = before;

        var request = RequestFactory.CreateRequest("Videos/intro.mp4");
        var ended = false;
        request.OnCompleted += _ => ended = true;
        request.StartDownload();
        _fixture.Host.Await(
            () =>
            {
                most = Math.Max(most, Environment.WorkingSet);
                return ended;
            },
            seconds: 120
        );

        Assert.True(request.IsComplete);
        Assert.Equal(Length, new FileInfo(DownloadFixture.ContentPath("Videos/intro.mp4")).Length);
        Assert.True(most - before < MostGrowth, $"The process grew by {(most - before) / 1024 / 1024} MB.");
        Assert.Equal(
            SampleFileHost.HashOf(content),
            Kelzo.Downloads.CryptographyHelper.Md5(DownloadFixture.ContentPath("Videos/intro.mp4"))
        );
    }
}
