/*
 * Exercises ContentProvider, which downloads pictures, stores them under the cache folder and
 * hands out textures whose pixels arrive later. The tests subscribe to its completed and failed
 * events before calling Download, since a cached picture completes within that call. They compare
 * the events with the files on disk and the requests the host received. Several also count the
 * bytes allocated on the test's own thread, which would jump if a picture were decoded there.
 */
using Engine.Net;
using Kelzo.Downloads;
using Kelzo.Downloads.Manifest;
using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Settings;

namespace Kelzo.Tests.Content.Downloads;

public sealed class MediaCacheTests
{
    [Fact]
    public void A_cached_picture_is_shown_after_a_restart_with_the_server_down_decoded_away_from_the_frame()
    {
        using var folder = new TemporaryFolder();
        var picture = new Texture(1024, 768);
        picture.SetPixel(1, 1, new Color(0.2f, 0.6f, 0.5f));
        var files = new SampleFileHost();
        // The query is part of the address but not of the stored name, which ends in pig.png.
        var uri = files.Add("hub/images/pig.png", picture.EncodePng()) + "?size=2";

        using (var game = HeadlessGame.Boot(new() { DataFolder = folder.Root }))
        {
            HostSettings.Set(HostSetting.TrustedRoot.Name, LoopbackCertificate.Pem);
            var provider = new ContentProvider();
            var completed = new List<CachedDownloadRequest>();
            provider.DownloadCompleted += completed.Add;
            provider.DownloadFailed += failed => Assert.Fail(failed.Error);
            provider.Download(uri);
            game.Await(() => completed.Count == 1);
            Assert.False(completed[0].LoadedFromCache);
        }
        // The host goes down between the two launches, which is why it is not held by a using.
        files.Dispose();

        using (var game = HeadlessGame.Boot(new() { DataFolder = folder.Root }))
        {
            var provider = new ContentProvider();
            var completed = new List<CachedDownloadRequest>();
            provider.DownloadCompleted += completed.Add;
            provider.Download(uri);

            // No frame has run since Download, so a cached picture completes at once.
            Assert.True(completed is [{ LoadedFromCache: true }]);

            // Each showing decodes the file anew, and none of them on the frame: the pixels follow.
            var onTheFrame = GC.GetAllocatedBytesForCurrentThread();
            Texture[] shown = [provider.GetTextureForRemoteUri(uri)!, provider.GetTextureForRemoteUri(uri)!];
            onTheFrame = GC.GetAllocatedBytesForCurrentThread() - onTheFrame;
            // At four bytes a pixel, 1024 by 768 comes to 3 MiB, so even one decode on this thread
            // would break the limit of 1 MiB.
            Assert.InRange(onTheFrame, 0, 1 << 20);
            Assert.All(shown, each => Assert.Equal((1024, 768), (each.Width, each.Height)));

            game.Await(() => shown.All(each => each.GetPixel(1, 1) == picture.GetPixel(1, 1)));
            // Both showings count as one entry, as they share an address.
            Assert.Equal(1, provider.TextureCount);
        }
        Assert.True(File.Exists(Path.Combine(folder.Root, CachedDownloadRequest.CacheFolder, "hub/images/pig.png")));
    }

    /// <summary>
    /// At four bytes a pixel, a side of 8192 means 256 MiB and is refused, while 1024 means 4 MiB
    /// and is shown. Both exceed the 1 MiB allowed on this thread, so neither may be decoded there.
    /// </summary>
    [Theory]
    [InlineData(8192, false)]
    [InlineData(1024, true)]
    public void A_picture_is_measured_before_it_is_decoded_and_decoded_away_from_the_frame(int side, bool isShown)
    {
        using var files = new SampleFileHost();
        using var game = HeadlessGame.Boot();
        HostSettings.Set(HostSetting.TrustedRoot.Name, LoopbackCertificate.Pem);
        var uri = files.Add("hub/images/wide.png", BlankPng.Of(side, side));
        var (provider, events) = (new ContentProvider(), new List<string>());
        provider.DownloadCompleted += _ => events.Add("completed");
        provider.DownloadFailed += _ => events.Add("failed");

        provider.Download(uri);
        game.Await(() => events.Count > 0);
        // The counter covers only the current thread, and it is read after the download has ended,
        // so it measures the call for the texture and nothing before it.
        var onTheFrame = GC.GetAllocatedBytesForCurrentThread();
        var shown = provider.GetTextureForUri(uri);
        onTheFrame = GC.GetAllocatedBytesForCurrentThread() - onTheFrame;

        Assert.Equal(isShown ? "completed" : "failed", Assert.Single(events));
        Assert.Equal(isShown ? side : null, shown?.Width);
        Assert.Equal(isShown, File.Exists(Path.Combine(CachedDownloadRequest.DefaultCachePath, "hub/images/wide.png")));
        Assert.InRange(onTheFrame, 0, 1 << 20);
    }

    [Fact]
    public void A_picture_on_the_device_larger_than_any_screen_is_never_decoded()
    {
        using var game = HeadlessGame.Boot();
        var path = Path.Combine(CachedDownloadRequest.DefaultCachePath, "hub/images/wide.png");
        // Written straight into the cache, the file skips the check made on download, so loading
        // has to measure it as well.
        Files.Replace(path, BlankPng.Of(8192, 8192));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var shown = new ContentProvider().LoadTexture(path);

        // A texture of 1 by 1 stands in for the refused picture. Decoding it would take 256 MiB,
        // against the 4 MiB allowed below.
        Assert.Equal((1, 1), (shown.Width, shown.Height));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 4 << 20);
    }

    [Fact]
    public void The_game_starts_without_the_download_engine()
    {
        using var game = HeadlessGame.Launch();
        game.Run(10);

        // A full launch and a run leave the downloader uncreated and the manifests untouched,
        // though its configuration can be read.
        Assert.True(AssetDownloader.IsInstanceNull);
        Assert.False(ManifestManager.IsInitializing || ManifestManager.IsInitialized);
        Assert.NotNull(AssetDownloaderConfiguration.Instance);
    }

    /// <summary>
    /// %2F and %5C are an escaped slash and backslash, so the path looks harmless until it is
    /// unescaped: the first becomes images/../../escape.png, down one folder and up two. The third
    /// turns into a path from the root of a drive.
    /// </summary>
    [Theory]
    [InlineData("images/..%2F..%2Fescape.png")]
    [InlineData("images/..%5C..%5Cescape.png")]
    [InlineData("C:%2Fescape.png")]
    public void An_address_whose_path_leaves_the_data_folder_fails_and_the_queue_moves_on(string path)
    {
        using var files = new SampleFileHost();
        using var game = HeadlessGame.Boot();
        HostSettings.Set(HostSetting.TrustedRoot.Name, LoopbackCertificate.Pem);
        var good = files.Add("images/pig.png", new Texture(4, 4).EncodePng());
        var (provider, events) = (new ContentProvider(), new List<string>());
        provider.DownloadCompleted += request => events.Add("completed " + request.RemoteUri.AbsolutePath);
        provider.DownloadFailed += request => events.Add("failed " + request.RemoteUri.AbsolutePath);

        provider.Download(files.Url + path, () => events.Add("handled"));
        provider.Download(good);
        game.Await(() => events.Count == 3);

        // The handler runs even for the refused address and before its failure event, and the good
        // picture queued behind it still arrives. The failed address is reported with its escapes
        // intact.
        Assert.Equal(["handled", "failed /" + path, "completed /images/pig.png"], events);
        Assert.DoesNotContain(files.Requests, request => request.Target.Contains("escape", StringComparison.Ordinal));
    }

    [Fact]
    public void On_low_storage_a_fresh_picture_is_neither_written_nor_mapped_and_the_cache_stops()
    {
        using var files = new SampleFileHost();
        using var game = HeadlessGame.Boot();
        HostSettings.Set(HostSetting.TrustedRoot.Name, LoopbackCertificate.Pem);
        // Free space exactly equal to the minimum already counts as low.
        game.Hardware.FreeBytes = ContentProvider.MIN_REQUIRED_SPACE;
        var (provider, events) = (new ContentProvider(), new List<string>());
        provider.DownloadCompleted += _ => events.Add("completed");
        provider.DownloadFailed += _ => events.Add("failed");

        provider.Download(files.Add("images/pig.png", new Texture(4, 4).EncodePng()), () => events.Add("handled"));
        provider.Download(files.Add("images/cow.png", new Texture(4, 4).EncodePng()));
        game.Await(() => events.Count > 0);
        // The extra second gives the second picture time to be requested, if the queue were still
        // moving.
        game.Run(1);

        // One failure is the only event: unlike for a refused address, the handler is not called,
        // and the second picture yields nothing. The host saw a single request, so the first
        // picture was fetched and then not kept.
        Assert.Equal(["failed"], events);
        Assert.Equal((0, 1), (provider.TextureCount, files.Requests.Count));
        Assert.False(File.Exists(Path.Combine(CachedDownloadRequest.DefaultCachePath, "images/pig.png")));
    }

    /// <summary>Bodies that a picture's address may bring and that are no picture to show.</summary>
    public static TheoryData<string> Junk => ["gzip", "cut", "damaged"];

    [Theory]
    [MemberData(nameof(Junk))]
    public void A_body_that_does_not_decode_fails_and_is_never_stored(string junk)
    {
        using var files = new SampleFileHost();
        using var game = HeadlessGame.Boot();
        HostSettings.Set(HostSetting.TrustedRoot.Name, LoopbackCertificate.Pem);
        var (provider, events) = (new ContentProvider(), new List<string>());
        provider.DownloadCompleted += _ => events.Add("completed");
        provider.DownloadFailed += _ => events.Add("failed");

        var uri = files.Add("images/pig.png", Body(junk));
        provider.Download(uri);
        game.Await(() => events.Count > 0);

        // The host delivers the body without trouble, so the failure comes from the picture
        // itself; nothing is stored that a later launch might take for a cached one.
        Assert.Equal(["failed"], events);
        Assert.Equal(0, provider.TextureCount);
        Assert.False(File.Exists(Path.Combine(CachedDownloadRequest.DefaultCachePath, "images/pig.png")));
    }

    [Theory]
    [MemberData(nameof(Junk))]
    public void A_cache_that_holds_no_picture_is_mended_from_a_good_server(string junk)
    {
        using var files = new SampleFileHost();
        using var game = HeadlessGame.Boot();
        HostSettings.Set(HostSetting.TrustedRoot.Name, LoopbackCertificate.Pem);
        var good = new Texture(4, 4);
        good.SetPixel(1, 1, new Color(0.2f, 0.6f, 0.5f));
        var uri = files.Add("images/pig.png", good.EncodePng());
        var cached = Path.Combine(CachedDownloadRequest.DefaultCachePath, "images/pig.png");
        Files.Replace(cached, Body(junk));
        var (provider, completed) = (new ContentProvider(), new List<CachedDownloadRequest>());
        provider.DownloadCompleted += completed.Add;
        // A bad file in the cache must not surface as a failed download.
        provider.DownloadFailed += failed => Assert.Fail(failed.Error);

        // A file whose header is no picture goes at once; one that fails later in its body, once it is shown.
        provider.Download(uri);
        // This holds only when the file's header passes for a picture. The gzip body has none, so
        // the call above already goes to the server and this block is skipped.
        if (completed is [{ LoadedFromCache: true }])
        {
            var shown = provider.GetTextureForUri(uri)!;
            // Showing the texture starts the decode, and its failure deletes the file. Only then
            // can the next Download miss the cache and reach the server; the texture already
            // handed out stays clear.
            game.Await(() => !File.Exists(cached));
            Assert.Equal(Color.Clear, shown.GetPixel(1, 1));
            provider.Download(uri);
        }
        game.Await(() => completed.Exists(request => !request.LoadedFromCache));

        var mended = provider.GetTextureForUri(uri)!;
        game.Await(() => mended.GetPixel(1, 1) == good.GetPixel(1, 1));
        // The cache holds the server's bytes as they came, not a picture encoded anew.
        Assert.Equal(good.EncodePng(), File.ReadAllBytes(cached));
    }

    private static byte[] Body(string junk)
    {
        switch (junk)
        {
            case "gzip":
                using (var packed = new MemoryStream())
                {
                    // The inner using closes the gzip stream before the bytes are read, since the
                    // end of the data is written only on closing.
                    using (
                        var gzip = new System.IO.Compression.GZipStream(
                            packed,
                            System.IO.Compression.CompressionLevel.Fastest
                        )
                    )
                        gzip.Write(new byte[64 << 10]);
                    return packed.ToArray();
                }
            case "cut":
                // The first half keeps the start of a valid PNG and loses the end of its data.
                var whole = BlankPng.Of(64, 64);
                return whole[..(whole.Length / 2)];
            default:
                // A lossless WebP whose header announces 64 by 64 pixels, and whose body is noise.
                var body = new byte[600];
                // The fixed seed gives the same noise on each run, so the case does not change
                // from one run to the next.
                new Random(5).NextBytes(body);
                var header = new byte[] { 0x2F, 63, 0xC0, 0x0F, 0x00 };
                var chunk = header.Concat(body).ToArray();
                // The first length counts what follows it: 4 bytes for WEBP, 8 for the chunk's
                // name and length, and the chunk of 5 + 600 bytes, 617 in all. The lengths are
                // right, so the damage shows only when the body is decoded.
                return
                [
                    .. "RIFF"u8,
                    .. BitConverter.GetBytes(4 + 8 + chunk.Length),
                    .. "WEBPVP8L"u8,
                    .. BitConverter.GetBytes(chunk.Length),
                    .. chunk,
                ];
        }
    }
}
