using System.Globalization;
using Engine.Platform;

namespace Kelzo.KelzoNetwork;

/// <summary>A store whose pages open outside the game, so that it has no view of its own and nothing to preload.</summary>
public abstract class AppDistributor : IAppDistributor
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Action<bool>? StoreViewOpened;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public event Action<bool>? StoreViewOpened
    {
        add => Own.StoreViewOpened += value;
        remove => Own.StoreViewOpened -= value;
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
