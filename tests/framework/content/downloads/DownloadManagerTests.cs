/*
 * Checks how the shared AssetDownloader queues, merges, aborts and times out requests. The tests
 * slow the host down through BytesPerSecond, or stall it, so that a transfer lasts for many frames
 * and its state can be looked at on the way. Requests are started directly where several must
 * overlap, and through the fixture's Fetch where one is to run to its end.
 */
using Kelzo.Downloads;
using Kelzo.Downloads.Requests;

namespace Kelzo.Tests.Content.Downloads;

public sealed class DownloadManagerTests : IDisposable
{
    private readonly DownloadFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static AssetDownloader Manager => AssetDownloader.Instance;

    [Fact]
    public void The_slot_limit_queues_in_arrival_order_a_second_request_for_a_path_merges_and_unlimited_starts_the_queue()
    {
        // A file of 100,000 bytes takes at least about half a second at this rate, long enough for
        // the queue to build up behind two transfers.
        _fixture.Files.BytesPerSecond = 200_000;
        string[] paths = ["Texts/1.txt", "Texts/2.txt", "Texts/3.txt", "Texts/4.txt", "Texts/5.txt"];
        foreach (var path in paths)
            _fixture.Files.AddContent(path, DownloadFixture.Content(100_000));
        Manager.SetMaxConcurrentRequests(2);

        var (ended, mostAtOnce) = (new List<string>(), 0);
        // The list fixes the five requests; a lazy Select would create new ones on each pass.
        var requests = paths.Select(RequestFactory.CreateRequest).ToList();
        foreach (var request in requests)
        {
            var path = request.RelativePath;
            request.OnCompleted += _ => ended.Add(path);
            request.StartDownload();
        }
        var merged = RequestFactory.CreateRequest(paths[0]);
        var mergedSucceeded = false;
        merged.OnSucceeded += _ => mergedSucceeded = true;
        merged.StartDownload();
        // The fifth request is already queued, and starting it again must not add a transfer: each
        // path is found to have had one GET at the end.
        requests[4].StartDownload();

        Assert.Equal(AssetDownloadState.Downloading, Manager.GetRequestState(paths[4]));
        _fixture.Host.Await(() =>
        {
            mostAtOnce = Math.Max(mostAtOnce, Manager.ActiveDownloadRequests.Count);
            return ended.Count == 2;
        });
        // Two have ended, so the third and fourth hold both slots and the fifth still waits. A
        // queued request reports Downloading too.
        Assert.Equal(AssetDownloadState.Downloading, Manager.GetRequestState(paths[4]));
        Manager.SetMaxConcurrentRequests(-1);
        // The queue is taken up on a frame, not inside the call that lifts the limit.
        _fixture.Host.Step();
        Assert.Equal(3, Manager.ActiveDownloadRequests.Count);
        _fixture.Host.Await(() => ended.Count == 5 && !Manager.IsDownloading);

        Assert.Equal(2, mostAtOnce);
        // The first two run side by side and may end in either order, hence the sort.
        Assert.Equal(paths[..2], ended[..2].Order());
        Assert.True(mergedSucceeded && ((IPolled)merged).IsDone && merged.IsComplete);
        Assert.All(paths, path => Assert.Single(_fixture.Gets(path)));
        Assert.Equal(AssetDownloadState.NotStarted, Manager.GetRequestState(paths[0]));
        Assert.Throws<ArgumentException>(() => Manager.SetMaxConcurrentRequests(0));
    }

    [Fact]
    public void An_aborted_transfer_fails_as_cancelled_ends_its_waiters_and_keeps_its_working_file()
    {
        _fixture.Files.BytesPerSecond = 100_000;
        _fixture.Files.AddContent("Texts/long.txt", DownloadFixture.Content(1_000_000));
        var request = RequestFactory.CreateRequest("Texts/long.txt");
        var outcomes = new List<string>();
        request.OnFailed += failed => outcomes.Add("failed " + failed.FailReason);
        request.OnCompleted += _ => outcomes.Add("completed");
        request.StartDownload();
        // The abort must hit a running transfer that has something to keep; the whole file would
        // take about 10 s.
        _fixture.Host.Await(() => File.Exists(DownloadFixture.WorkingPath("Texts/long.txt")));

        Manager.AbortRequest(request);

        // No frame runs between the abort and this check, so both events are raised within
        // AbortRequest, the failure first.
        Assert.Equal(["failed Cancelled", "completed"], outcomes);
        Assert.True(((IPolled)request).IsDone && request.IsCancelled);
        _fixture.Host.Step(2);
        Assert.Equal((false, 0), (Manager.IsDownloading, Manager.ActiveDownloadRequests.Count));
        Assert.True(File.Exists(DownloadFixture.WorkingPath("Texts/long.txt")));
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("slow")]
    public void A_silent_or_slow_server_times_out_and_a_retry_gets_the_whole_time_again(string server)
    {
        // At 1,000 bytes a second this file needs about 10 s, far more than the limit of 1 set
        // below.
        _fixture.Files.AddContent("Texts/late.txt", DownloadFixture.Content(10_000));
        if (server == "slow")
            _fixture.Files.BytesPerSecond = 1_000;
        else
            _fixture.Files.Interceptor = async context =>
            {
                if (context.Request.Method == "GET")
                    await Stall.Forever(context.RequestAborted);
                return false;
            };
        var request = (TextDownloadRequest)RequestFactory.CreateRequest("Texts/late.txt");
        request.TimeoutDuration = 1;

        _fixture.Fetch(request);
        Assert.Equal(FailReason.TimeOut, request.FailReason);

        (_fixture.Files.Interceptor, _fixture.Files.BytesPerSecond) = (null, 0);
        // The same request object is started again. Had the time already spent still counted, it
        // would run out at once.
        Assert.True(_fixture.Fetch(request).IsComplete);
    }
}
