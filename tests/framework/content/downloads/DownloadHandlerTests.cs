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

    [IsolatedTheory]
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
        File.WriteAllBytes(working, answer == "unsatisfiable range" ? new byte[60_000] : new byte[10_000]);
        _fixture.Files.Interceptor = context => Answer(context, answer);

        var request = _fixture.Fetch(RequestFactory.CreateRequest(Story));

        Assert.Equal(isFetched ? FailReason.None : FailReason.InvalidResponse, request.FailReason);
        Assert.Equal(isFetched, File.Exists(DownloadFixture.ContentPath(Story)));
        Assert.Equal(isFetched ? SampleFileHost.HashOf(content) : "old", ManifestManager.LocalManifest[Story]!.Hash);
        Assert.Equal(answer == "error document", File.Exists(working));
        if (isFetched)
            Assert.Equal(content, File.ReadAllBytes(DownloadFixture.ContentPath(Story)));
    }

    [IsolatedTheory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/hostname.txt")]
    [InlineData("Texts/../../outside.txt")]
    public void A_path_that_leaves_the_content_folder_is_refused_without_a_request(string path)
    {
        var request = _fixture.Fetch(RequestFactory.CreateRequest(path));

        Assert.Equal(FailReason.InvalidRequest, request.FailReason);
        Assert.Empty(_fixture.Files.Requests);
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
                context.Request.Headers.Range = "";
                return false;
            default:
                return false;
        }
    }
}
