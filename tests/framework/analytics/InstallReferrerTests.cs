/*
 * Checks that an install referrer answered on another thread is handed over on the main one and
 * stored for later clients. ThreadedReferrer plays the platform's plugin, and a second client that
 * requests nothing shows what was stored. An unavailable service or unreadable JSON has to leave
 * both without details.
 */
using Engine.Platform;
using Kelzo.Analytics.GooglePlay;
using Kelzo.Utilities;

namespace Kelzo.Tests.Analytics;

public class InstallReferrerTests
{
    [Theory]
    [InlineData(ReferrerResponse.Connected, """{"InstallReferrer": "poster"}""", "poster")]
    [InlineData(ReferrerResponse.Connected, """{"InstallReferrer": """, null)]
    [InlineData(ReferrerResponse.Connected, "", null)]
    [InlineData(ReferrerResponse.Unavailable, """{"InstallReferrer": "poster"}""", null)]
    public void An_answer_from_another_thread_is_raised_and_stored_on_the_main_one(
        ReferrerResponse response,
        string json,
        string? expected
    )
    {
        using var host = new HeadlessHost();
        UpdateRunner.CreateInstance();
        var plugin = Plugins.InstallReferrer = new ThreadedReferrer(response, json);
        using var client = new GooglePlayInstallReferrerClient();
        string? received = null;
        client.DetailsReceived += details => received = details.InstallReferrer;

        client.RequestDetails();
        // The other thread has already answered by now, as Connect joins it; the event still waits
        // for the host's next steps.
        Assert.Null(received);
        host.Step(2);

        using var later = new GooglePlayInstallReferrerClient();
        // The connection has to be closed even when the JSON could not be read.
        Assert.Equal((expected, expected, false), (received, later.Details?.InstallReferrer, plugin.IsConnected));
    }

    private sealed class ThreadedReferrer(ReferrerResponse response, string json) : IInstallReferrer
    {
        public bool IsConnected { get; private set; }
        public string DetailsJson => json;

        public void Connect(Action<ReferrerResponse> answered)
        {
            IsConnected = response == ReferrerResponse.Connected;
            var thread = new System.Threading.Thread(() => answered(response));
            thread.Start();
            // Joining makes the order certain: the answer is in before RequestDetails returns.
            thread.Join();
        }

        public void Disconnect() => IsConnected = false;
    }
}
