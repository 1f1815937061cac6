/*
 * Tests the network time client and the validated clock built on it, against a local sample time
 * server whose reply each test can swap. NtpClient is tested directly for how it shares, retries
 * and times out requests. ValidatedTime is tested through launched games, where an answer sets the
 * clock and grants trust, which later expires with time away or with running time. The server is
 * created anew for each test and disposed after it.
 */
using Engine.Net;
using Kelzo.Ntp;
using Kelzo.Saving;
using Kelzo.Utilities;

namespace Kelzo.Tests.Analytics;

public sealed class ValidatedTimeTests : IDisposable
{
    private const string TimeKey = "UtcServerTime";

    private readonly SampleTimeServer _server = new();

    // Two hours ahead of the headless device.
    private static DateTime ServerTime => new(2030, 1, 1, 11, 0, 0, DateTimeKind.Utc);

    public ValidatedTimeTests() => _server.Answer = () => SampleTimeServer.Reply(ServerTime);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void One_exchange_answers_every_caller_once_with_the_transmit_time()
    {
        using var host = Host();
        // A 48-byte NTP reply with just its last field filled, the transmit timestamp. 0xDA000000
        // counts seconds since 1900, and the fraction 0x80000000 is half a second, hence the 500
        // milliseconds expected below.
        _server.Answer = () => [.. new byte[40], 0xDA, 0, 0, 0, 0x80, 0, 0, 0];
        var (client, answers) = (new NtpClient(), new List<DateTime>());

        // The first two calls pass equal delegates, the same method on the same list, and count as
        // one caller. The lambda is a distinct delegate, so three calls yield two answers.
        client.RequestInternetTime(answers.Add, null, timeout: 30);
        client.RequestInternetTime(answers.Add, null, timeout: 30);
        client.RequestInternetTime(time => answers.Add(time), null, timeout: 30);
        host.Await(() => answers.Count > 0);

        // The game awaits no answer to the second request, so only the server's own thread tells when it arrived.
        Assert.True(System.Threading.SpinWait.SpinUntil(() => _server.Requests.Count > 1, TimeSpan.FromSeconds(30)));

        var expected = new DateTime(2015, 11, 25, 9, 38, 8, 500, DateTimeKind.Utc);
        Assert.Equal([expected, expected], answers);
        // 0x23 is binary 00 100 011: no leap warning, NTP version 4, client mode. The other 47
        // bytes of the request stay zero.
        byte[] request = [0x23, .. new byte[47]];
        Assert.Equal([request, request], _server.Requests);
    }

    /// <summary>
    /// 0 stands for no reply, 40 ends just before the transmit timestamp, and 48 has full length
    /// but a timestamp of zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(48)]
    public void A_server_that_is_silent_or_tells_no_time_gets_five_attempts(int replyLength)
    {
        using var host = Host();
        _server.Answer = () => replyLength > 0 ? new byte[replyLength] : null;
        var timeouts = 0;

        new NtpClient().RequestInternetTime(
            _ => Assert.Fail("There was no time to read."),
            () => timeouts++,
            timeout: 1
        );
        host.Await(() => timeouts > 0);
        // Running on after the timeout shows that the callback is not repeated and that no sixth
        // attempt starts.
        host.Run(seconds: 10);

        const int LookUps = 1;
        Assert.Equal((1, LookUps + 5), (timeouts, Traffic.Started));
    }

    [Fact]
    public void An_answer_moves_the_clock_and_its_trust_survives_a_restart_in_the_signed_file()
    {
        using var device = new Installation();
        device.Use(_server);
        device.Launch(game =>
        {
            game.Await(() => SaveManager.Instance.ContainsEncryptedKey(TimeKey));
            Assert.True(ValidatedTime.IsTrusted);
            Assert.InRange(ValidatedTime.UtcTime, ServerTime, ServerTime.AddMinutes(1));
            Assert.False(Preferences.Has(TimeKey));
        });

        device.Set(HostSetting.TimeServerHost.Name, "");
        device.Launch(game =>
        {
            Assert.True(ValidatedTime.IsTrusted);
            Assert.Equal(Clock.UtcNow, ValidatedTime.UtcTime, TimeSpan.FromSeconds(1));
            game.LeaveFor(TimeSpan.FromHours(9));
            Assert.False(ValidatedTime.IsTrusted);
        });
    }

    [Fact]
    public void Trust_is_announced_with_the_answer_and_runs_out_without_a_later_one()
    {
        using var game = HeadlessGame.Boot(new() { BeforeLaunch = host => host.Network.IsOnline = false });
        UseServer();
        var changes = new List<bool>();
        ValidatedTime.TrustChanged += changes.Add;
        Assert.False(ValidatedTime.IsTrusted);

        game.Network.IsOnline = true;
        game.Await(() => changes.Count > 0);
        game.Step(3);

        // Holding the clock still leaves the count of running time as the only reason to doubt it.
        var ticks = 0;
        for (; ValidatedTime.IsTrusted; ticks++)
        {
            // Advances to the next multiple of 300 seconds: at a RealTime of 12 it passes 288. The
            // 72 rounds counted below therefore span 72 * 300 = 21600 seconds, six hours of
            // running time.
            game.Time.Pass(TimeSpan.FromSeconds(300 - Clock.RealTime % 300));
            ValidatedTime.UtcTime = ServerTime;
            game.Step(3);
        }
        Assert.Equal(72, ticks);

        // The last tick asked again. The server's clock stands still, so its answer is ignored.
        var framesSinceAsked = 0;
        // The && keeps the frame count at zero until the third request has arrived, then lets 20
        // more polls pass so that an answer would have had time to take effect.
        game.Await(() => _server.Requests.Count > 2 && ++framesSinceAsked > 20);
        Assert.False(ValidatedTime.IsTrusted);
        Assert.Equal([true], changes);
    }

    private void UseServer()
    {
        foreach (var (key, value) in _server.Settings)
            HostSettings.Set(key, value);
    }

    private HeadlessHost Host()
    {
        UseServer();
        var host = new HeadlessHost();
        UpdateRunner.CreateInstance();
        return host;
    }
}
