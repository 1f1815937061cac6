/*
 * Pins down the small rules that the download code rests on: manifest formats, the choice of
 * request by extension, headers and remote addresses, localized names, error keys, content paths
 * and the check of a bundle file. Most tests call one function and compare its exact result,
 * without downloading anything. The shared DownloadFixture is set up for each test and supplies
 * the configuration, the host name and the folders these functions read.
 */
using Kelzo.Downloads;
using Kelzo.Downloads.Dlc;
using Kelzo.Downloads.Manifest;
using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Settings;
using Kelzo.Downloads.Utilities;
using Kelzo.Json;

namespace Kelzo.Tests.Content.Downloads;

public sealed class ContentFormatsTests : IDisposable
{
    private readonly DownloadFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Manifests_read_only_object_entries_and_write_local_entries_sorted_without_empty_members()
    {
        // The value of "a.txt" is a string and not an object, so it makes no entry, and asking for
        // its hash gives an empty string.
        var server = Manifest.FromJSON<ServerManifest>(
            """{"b.png": {"hash": "h1", "date": "d", "size": "9"}, "a.txt": "no entry", "c": {"hash": "h2"}}"""
        );
        var local = Manifest.FromJSON<LocalManifest>("""{"x": {"hash": "abc", "downloading": "true"}}""");
        // Saving at once matters because the assertions below read the file back from disk.
        local.Add("y", new LocalManifestData { Hash = "abc", Exists = true }, saveImmediate: true);

        Assert.Equal(["b.png", "c"], server);
        Assert.Equal(("h1", "d", ""), (server.GetHash("b.png"), server["b.png"]!.Date, server.GetHash("a.txt")));
        Assert.True(local["x"]!.Downloading);
        // Keys come out sorted, booleans are written as the strings "True" and "False", and
        // members without a value, such as the date, are left out.
        Assert.Equal(
            """{"downloading":"False", "exists":"True", "hash":"abc"}""",
            KelzoJson.JSONEncode(
                Manifest.FromJSON<LocalManifest>(File.ReadAllText(local.FilePath))["y"]!.ToHashtable(),
                false,
                true
            )
        );
        // Carriage returns are removed so that the check for one member per line holds whatever
        // line ending was written.
        Assert.Contains("\"downloading\": \"False\",\n", File.ReadAllText(local.FilePath).Replace("\r", ""));
    }

    /// <summary>
    /// Versions conflict when both are given and differ, so "" matches "2" but "1" does not match
    /// "2". A different hash makes entries unequal even at the same version.
    /// </summary>
    [Theory]
    [InlineData("1", "1", true)]
    [InlineData("", "2", true)]
    [InlineData("1", "2", false)]
    public void Per_asset_manifests_match_whatever_the_engine_version_when_either_has_none(
        string left,
        string right,
        bool isEqual
    )
    {
        Assert.Equal(isEqual, new ManifestEntry("a/b.dat", "h", left) == new ManifestEntry("a/b.dat", "h", right));
        Assert.False(new ManifestEntry("a/b.dat", "h", left) == new ManifestEntry("a/b.dat", "other", left));
    }

    /// <summary>
    /// A bare bundle name gains the platform folder, and a path that already has it is left alone.
    /// ".PNG" is refused because case counts, and the dot in "Images.d" belongs to a folder, so
    /// that path has no extension.
    /// </summary>
    [Theory]
    [InlineData("Images/icon.png", nameof(TextureDownloadRequest), "Images/icon.png")]
    [InlineData("Texts/level.json", nameof(TextDownloadRequest), "Texts/level.json")]
    [InlineData("Music/theme.mp3", nameof(AudioDownloadRequest), "Music/theme.mp3")]
    [InlineData("farm.bundle", nameof(BundleDownloadRequest), "Bundles/Android/farm.bundle")]
    [InlineData("Bundles/Android/farm.bundle", nameof(BundleDownloadRequest), "Bundles/Android/farm.bundle")]
    [InlineData("Images/icon.PNG", nameof(NotSupportedException), ".PNG")]
    [InlineData("Images.d/icon", nameof(InvalidOperationException), "Images.d/icon")]
    public void The_factory_picks_the_request_by_extension_case_by_case(string path, string made, string detail)
    {
        // Both outcomes share the same columns: "made" is the type name of the request or of the
        // exception. A refusal where a request was expected still fails, since the names then
        // differ.
        try
        {
            var request = RequestFactory.CreateRequest(path);
            Assert.Equal((made, detail), (request.GetType().Name, request.RelativePath));
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException)
        {
            Assert.Equal(made, error.GetType().Name);
            Assert.Contains(detail, error.Message);
        }
    }

    [Fact]
    public void Requests_carry_the_configured_cookies_and_address_the_versioned_content_folder()
    {
        var headers = new AssetDownloadRequestHeaders();
        // The repeated cookie must appear once, after the configured one and joined by a
        // semicolon. Ordinary headers added twice keep both values, joined by a comma.
        headers.AddSignedCookie("Key=k");
        headers.AddSignedCookie("Key=k");
        headers.Add("Accept", "a");
        headers.Add("Accept", "b");

        Assert.Equal(DownloadFixture.Cookie + ";Key=k", headers.GetHeaders()["Cookie"]);
        Assert.Equal("a,b", headers.GetHeaders()["Accept"]);
        Assert.Equal(
            $"https://{_fixture.Files.Host}/{AppInfo.Version}/dev/Texts/a%20b.txt",
            AssetLocator.GetRemoteUri("Texts/a b.txt")
        );
        // 12 gives an empty name while each defined member has one, so 12 lies outside the defined
        // members and shows what an unknown value returns.
        Assert.Equal(
            ("Via", "X-Amz-Cf-Id", ""),
            (
                RequestHeaderHelper.EnumToString(RequestHeader.Via),
                RequestHeaderHelper.EnumToString(RequestHeader.XAmzCfId),
                RequestHeaderHelper.EnumToString((RequestHeader)12)
            )
        );
        Assert.All(
            Enum.GetValues<RequestHeader>(),
            header => Assert.NotEmpty(RequestHeaderHelper.EnumToString(header))
        );
    }

    [Fact]
    public void Small_rules_of_the_download_manager()
    {
        // The locale is put in lower case and inserted before the extension, or at the end when
        // there is none.
        Assert.Equal("music_fr-ca.ogg", AssetDownloader.GetLocalizedBundleName("music.ogg", "FR-ca"));
        Assert.Equal("intro_en", AssetDownloader.GetLocalizedBundleName("intro", "EN"));
        // Null and empty count as the same hash, so a missing hash matches another missing one but
        // not a real one.
        Assert.True(AssetDownloadRequest.CompareHashes("", null));
        Assert.False(AssetDownloadRequest.CompareHashes("", "a"));
        Assert.Equal("ERROR_UNEXPECTED", ErrorMessages.GetDownloadFailureErrorMessage(FailReason.InvalidRequest));
        Assert.Equal("ERROR_DOWNLOAD_TIMEOUT", ErrorMessages.GetErrorMessageKey(FailReason.TimeOut));
        Assert.Equal(
            "host/sub",
            new AssetDownloaderConfiguration
            {
                _remoteHost = "host",
                _useSubDirectory = true,
                _subDirectory = "sub",
            }.RemoteHost
        );
        // Asking for a custom directory without naming one falls back to "Content".
        Assert.Equal("Content", new AssetDownloaderConfiguration { _customContentDirectory = true }.ContentDirectory);
    }

    [Fact]
    public void Content_paths_resolve_through_the_flattened_structure_and_the_paths()
    {
        // The structure has to be loaded before a path can be looked up.
        FileManager.Load();

        Assert.Equal("Bundles/Android/stickers_farm.bundle", FileManager.GetPath("Stickers.Farm.Pack"));
        Assert.Equal("Audio/theme.mp3", FileManager.GetPath("Music.Theme"));
        // This key stops at a group above "Stickers.Farm.Pack" and names no file itself, so it
        // resolves to an empty string and does not throw.
        Assert.Equal("", FileManager.GetPath("Stickers.Farm"));
    }

    /// <summary>
    /// "cut" lacks one byte: its header is still readable, so the format is known, but the length
    /// it gives no longer fits the file. "other" is 100 zero bytes with no recognizable header, and
    /// "missing" has no file, so both have an unknown format.
    /// </summary>
    [Theory]
    [InlineData("whole", true)]
    [InlineData("cut", false)]
    [InlineData("other", false)]
    [InlineData("missing", false)]
    public void A_bundle_is_whole_only_when_its_header_gives_its_length(string file, bool isValid)
    {
        var shipped = File.ReadAllBytes(
            Path.Combine(Bundle.ShippedFolder, "AddressableAssets/voices_assets_all.bundle")
        );
        var path = Path.Combine(DataFolder.Root, "check.bundle");
        if (file != "missing")
            File.WriteAllBytes(
                path,
                file switch
                {
                    "whole" => shipped,
                    "cut" => shipped[..^1],
                    _ => new byte[100],
                }
            );

        var info = new BundleInfo(path);

        Assert.Equal(isValid, info.IsValid);
        Assert.Equal(file is "whole" or "cut", info.Format != BundleFormat.Unknown);
    }
}
