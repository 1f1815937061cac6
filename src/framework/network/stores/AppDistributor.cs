using System.Globalization;
using Engine.Platform;

namespace Kelzo.KelzoNetwork;

/// <summary>A store whose pages open outside the game, so that it has no view of its own and nothing to preload.</summary>
public abstract class AppDistributor : IAppDistributor
{
    private static Action<bool>? s_storeViewOpened;

    public event Action<bool>? StoreViewOpened
    {
        add => s_storeViewOpened += value;
        remove => s_storeViewOpened -= value;
    }

    public bool StoreViewActive => false;

    public abstract void OpenProductPage(string? appIdentifier, Dictionary<string, object> parameters);

    public void OpenPreloadedProductPage(string? appIdentifier, Dictionary<string, object> parameters) =>
        OpenProductPage(appIdentifier, parameters);

    public virtual void PreloadProductPage(string? appIdentifier, Dictionary<string, object> parameters) { }

    protected static void OpenUrl(string url)
    {
        if (url.Length > 0)
            Opener.Open(url);
    }

    /// <summary>Empty while the store's host is not configured.</summary>
    protected static string PageAddress(HostSetting<string> store, string page) =>
        store.Value is { Length: > 0 } host ? $"https://{host}/{page}" : "";

    protected static string Escape(object value) =>
        Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
}
