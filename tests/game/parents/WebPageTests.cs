/*
 * Checks that a web page takes the game's input away while it is open and gives it back on
 * closing. HeldPage replaces the platform's web view and only records addresses, so the test
 * decides when a page closes by calling HandleWebViewCallback itself.
 */
using Engine.Platform;
using Engine.Ui;
using Kelzo.WebViews;

namespace Tumblix.Tests.Parents;

public sealed class WebPageTests
{
    /// <summary>A page that stays open until the game is told otherwise.</summary>
    private sealed class HeldPage : IWebView
    {
        public List<string> Addresses { get; } = [];

        public void Show(string address, Action<WebViewEvent> report) => Addresses.Add(address);
    }

    /// <summary>
    /// TrueForAll also holds for an empty list, so the check for a disabled EventSystem further
    /// down is what proves that there is one to switch off.
    /// </summary>
    private static bool TakesInput => Input.MultiTouch && World.FindAll<EventSystem>().TrueForAll(e => e.Enabled);

    [Fact]
    public void Only_a_web_address_opens_a_page_and_a_plain_close_gives_every_finger_and_the_screen_back()
    {
        using var game = SettingsVisit.OnTheMap();
        var (page, closes) = (new HeldPage(), 0);
        Plugins.WebView = page;
        var webViews = NativeWebViewManager.Instance;

        foreach (var refused in (string?[])[null, "", "file:///etc/passwd", "help.html"])
            webViews.OpenNativeWebView(refused, NativeWebViewOption.OnClose(() => closes++));
        webViews.CloseCurrentWebView();
        Assert.Empty(page.Addresses);
        Assert.True(TakesInput);
        Assert.Equal(0, closes);

        // The second visit shows that closing leaves nothing behind: if the first callback were
        // still registered, closes would be 3 instead of 2.
        for (var visit = 1; visit <= 2; visit++)
        {
            webViews.OpenNativeWebView("https://127.0.0.1/help", NativeWebViewOption.OnClose(() => closes++));
            game.Step();
            Assert.False(Input.MultiTouch);
            Assert.Contains(World.FindAll<EventSystem>(), system => !system.Enabled);

            webViews.HandleWebViewCallback(nameof(NativeWebViewCallbackKey.Close));
            game.Step();
            Assert.True(TakesInput);
            Assert.Equal(visit, closes);
        }
        Assert.Equal(2, page.Addresses.Count);
    }
}
