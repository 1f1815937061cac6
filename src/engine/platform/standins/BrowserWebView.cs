namespace Engine.Platform;

/// <summary>Shows the page in the user's browser. Nothing covers the game, so the view is closed at once.</summary>
internal sealed class BrowserWebView : IWebView
{
    public void Show(string address, Action<WebViewEvent> report)
    {
        Opener.Open(address);
        MainThread.Post(() => report(WebViewEvent.Closed));
    }
}
