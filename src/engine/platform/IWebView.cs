namespace Engine.Platform;

public enum WebViewEvent
{
    Closed,
    TimedOut,
    PageLoaded,
}

public interface IWebView
{
    /// <summary>Shows a page, and reports on later frames what becomes of it.</summary>
    void Show(string address, Action<WebViewEvent> report);
}
