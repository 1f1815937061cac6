/*
 * Checks which addresses are passed to the system, and in what form, by reading the list that the
 * host's shell keeps of what was opened.
 */
using Engine.Platform;

namespace Engine.Tests;

public sealed class OpenerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_web_and_mail_addresses_reach_the_system_each_as_one_word()
    {
        string?[] refused = [null, "", "/bin/sh", "file:///bin/sh", "--help", "example.org", "javascript:go()"];
        Assert.All(refused, address => Assert.False(Opener.Open(address)));

        Opener.Open("https://example.org/a b\"c");
        // Both recipients go into one escaped field, and the line break in the body must become
        // %0D%0A.
        Plugins.Mail.Compose(new("a@example.org,b@example.org", "Hi & bye", "1\n2"));

        Assert.Equal(
            [
                "https://example.org/a%20b%22c",
                "mailto:?to=a%40example.org%2Cb%40example.org&subject=Hi%20%26%20bye&body=1%0D%0A2",
            ],
            _host.Shell.Opened
        );
    }

    [Fact]
    public void A_web_view_reports_closed_on_a_later_frame_even_when_no_browser_starts()
    {
        _host.Shell.FailsToLaunch = true;
        var events = new List<WebViewEvent>();

        Plugins.WebView.Show("https://example.org/", events.Add);
        // The callback must not run inside Show, even though the launch fails; the event comes
        // with the next step.
        Assert.Empty(events);
        _host.Step();

        Assert.Equal([WebViewEvent.Closed], events);
    }
}
