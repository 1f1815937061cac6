using Engine.Net;
using Kelzo.Downloads.Requests;

namespace Kelzo.Tests.Content.Downloads;

public sealed class MediaCacheTests
{
    [IsolatedFact]
    public void A_cached_picture_is_shown_after_a_restart_with_the_server_down()
    {
        using var folder = new TemporaryFolder();
        var picture = new Texture(6, 4);
        picture.SetPixel(1, 1, new Color(0.2f, 0.6f, 0.5f));
        var files = new SampleFileHost();
        var uri = files.Add("hub/images/pig.png", picture.EncodePng()) + "?size=2";

        using (var game = HeadlessGame.Boot(new() { DataFolder = folder.Root }))
        {
            HostSettings.Set(Certificates.TrustedRootKey, LoopbackCertificate.Pem);
            var provider = new ContentProvider();
            var completed = new List<CachedDownloadRequest>();
            provider.DownloadCompleted += completed.Add;
            provider.DownloadFailed += failed => Assert.Fail(failed.Error);
            provider.Download(uri);
            game.Await(() => completed.Count == 1);
            Assert.False(completed[0].LoadedFromCache);
        }
        files.Dispose();

        using (var game = HeadlessGame.Boot(new() { DataFolder = folder.Root }))
        {
            var provider = new ContentProvider();
            var completed = new List<CachedDownloadRequest>();
            provider.DownloadCompleted += completed.Add;
            provider.Download(uri);

            Assert.True(completed is [{ LoadedFromCache: true }]);
            var shown = provider.GetTextureForRemoteUri(uri)!;
            Assert.Equal((6, 4, 1), (shown.Width, shown.Height, provider.TextureCount));
            Assert.Equal(picture.GetPixel(1, 1), shown.GetPixel(1, 1));
        }
        Assert.True(File.Exists(Path.Combine(folder.Root, "hub/images/pig.png")));
    }
}
