/*
 * Checks how a device is recognised as internal, first through the platform services and then
 * through the legacy ones. The tests describe the device in HostSettings, call Refresh and read
 * IsAuthenticated after the host has moved on. The network case runs against a loopback HTTPS
 * server, while Legacy.Device also answers directly from the hardware name or a marker file. The
 * settings have to be in place before Refresh is called.
 */
using System.Security.Cryptography.X509Certificates;
using Kelzo.Authentication;
using Kelzo.Authentication.Services;
using Kelzo.Platforms;
using Legacy = Kelzo.Authentication.Legacy;

namespace Kelzo.Tests.Analytics;

public sealed class IdentityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(PlatformType.Android, "AuthenticatorPackageId", "org.example.badge", true)]
    [InlineData(PlatformType.Android, "AuthenticatorPackageId", "org.example.Badge", false)]
    [InlineData(PlatformType.Android, "AuthenticatorPackageId", "", false)]
    [InlineData(PlatformType.IPhonePlayer, "InternalDevice", "true", true)]
    [InlineData(PlatformType.IPhonePlayer, "EnterpriseMarker", ".", true)]
    [InlineData(PlatformType.IPhonePlayer, "EnterpriseMarker", "", false)]
    public void A_device_is_internal_by_its_platforms_mark_and_never_by_an_empty_one(
        PlatformType platform,
        string key,
        string value,
        bool isInternal
    )
    {
        // The list holds an empty name on purpose: an empty package id would match it if the
        // service compared without checking for empty first. The match is also case-sensitive, as
        // "org.example.Badge" shows.
        HostSettings.Set("InstalledApps", (string[])["", "org.example.badge"]);
        HostSettings.Set(key, value);
        var service = AuthenticationInitializer.CreateService(platform)!;

        service.Refresh();
        // The answer is read after one step of the host, not straight after Refresh.
        _host.Step();

        Assert.Equal(isInternal, service.IsAuthenticated);
    }

    [Theory]
    [InlineData("the payload", true)]
    [InlineData("another payload", false)]
    [InlineData(null, false)]
    public void The_authenticator_is_asked_only_with_a_signature_over_the_payload(string? signed, bool isInternal)
    {
        // True in all three cases, so that the signature alone decides the outcome.
        HostSettings.Set("InternalDevice", true);
        HostSettings.Set(HostSetting.AuthenticatorPayload.Name, "the payload");
        var credentials = DataFolder.PathOf("test.p12");
        // The key store is locked with the same password that WriteSignatureFile gets below.
        Files.Replace(credentials, LoopbackCertificate.Server.Export(X509ContentType.Pkcs12, "word"));
        // With null no signature is written here, which covers the device that has none.
        if (signed is not null)
            AndroidAuthenticationService.WriteSignatureFile(signed, "word", credentials);
        var service = new AndroidAuthenticationService();

        service.Refresh();
        _host.Step();

        Assert.Equal(isInternal, service.IsAuthenticated);
    }

    [Theory]
    [InlineData(true, 200, true)]
    [InlineData(true, 404, false)]
    [InlineData(false, 200, false)]
    public void The_internal_host_counts_only_with_the_pinned_key_and_the_file(
        bool isPinned,
        int status,
        bool isInternal
    )
    {
        using var server = LoopbackServer.Https(context =>
        {
            context.Response.StatusCode = status;
            return Task.CompletedTask;
        });
        LoopbackCertificate.Trust();
        var key = LoopbackCertificate.Server.GetPublicKeyString();
        HostSettings.Set(HostSetting.InternalHost.Name, server.Host);
        // The wrong key has the right length and differs at its end, so comparing just the
        // beginning would not be enough to pass.
        HostSettings.Set(HostSetting.InternalHostPublicKey.Name, isPinned ? key : key[..^1] + "F");
        using var service = new Legacy.Services.AuthenticationService();
        var (updates, isDone) = (0, false);
        service.Updated += _ => updates++;
        Legacy.Device.FileRequestComplete += () => isDone = true;

        // Two calls in a row lead to one request and at most one update, as the assertions below
        // require.
        service.Refresh();
        service.Refresh();
        _host.Await(() => isDone);

        // An update is raised when the device turns out to be internal; a 404 leaves the count at
        // 0.
        Assert.Equal((isInternal, isInternal ? 1 : 0), (service.IsAuthenticated, updates));
        // With the wrong key the server records no request at all: the connection is given up
        // before the path is sent.
        Assert.Equal(isPinned ? ["/internaldevice.json"] : [], server.Requests.Select(request => request.Target));
    }

    [Fact]
    public void The_makers_name_or_a_marker_file_needs_no_network()
    {
        Assert.False(Legacy.Device.IsInternal);
        // The name is found inside a longer text and whatever its case.
        _host.Hardware.Name = "A KELzo tablet";
        Assert.True(Legacy.Device.IsInternal);

        // Takes the first mark away again, so that the file has to decide. Its content is empty:
        // being there is enough.
        _host.Hardware.Name = "Tablet";
        Files.Replace(
            Path.Combine(Saving.AndroidFileStorage.ExternalFilesPath, ".KelzoGameFiles", "internaldevice.json"),
            ""
        );
        Assert.True(Legacy.Device.IsInternal);
    }
}
