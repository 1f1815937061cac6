/*
 * Shows a page through the platform's web view plugin and keeps multi-touch off meanwhile. Each
 * plugin event becomes the name of a callback key, which goes to the delegate given at opening.
 * CloseView puts the multi-touch setting back from the launch state, and the Setup methods only
 * log a warning.
 */
using System.Runtime.CompilerServices;
using Engine.Platform;
using Kelzo.Debugging;

namespace Kelzo.WebViews.Android;

/// <summary>The platform's side of the web view. It can show a page and close it, and says so of every other wish.</summary>
public static class NativeWebViewWorker
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool? InputMultitouchEnabledValue;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string DebugKey = "NativeWebViewWorker(Android)";
    public const string NotImplementedMessageTemplate = "Method {0} is not implemented on this platform";

    /// <summary>None while no page is open.</summary>
    public static void OpenURL(string url, Action<string> sendMessage)
    {
        Plugins.WebView.Show(url, happening => sendMessage(KeyOf(happening).ToString()));
        // Keeps the first saved value. A second opening before CloseView would otherwise save the
        // false set below, and multi-touch would stay off after closing.
        Own.InputMultitouchEnabledValue ??= Input.MultiTouch;
        Input.MultiTouch = false;
    }

    public static void CloseView()
    {
        // Without a saved value the setting is assigned to itself, so closing with no page open
        // changes nothing.
        Input.MultiTouch = Own.InputMultitouchEnabledValue ?? Input.MultiTouch;
        Own.InputMultitouchEnabledValue = null;
    }

    public static void SetupPageLoadJavascript(string source) => ReportUnsupported();

    public static void SetupDomainBlacklist(string domains) => ReportUnsupported();

    public static void SetupDomainWhitelist(string domains) => ReportUnsupported();

    public static void SetupAllowScrolling(bool isAllowed) => ReportUnsupported();

    public static void SetupAllowZooming(bool isAllowed) => ReportUnsupported();

    /// <summary>
    /// An event other than these two counts as Close, which lets the manager give input back.
    /// </summary>
    private static NativeWebViewCallbackKey KeyOf(WebViewEvent happening) =>
        happening switch
        {
            WebViewEvent.TimedOut => NativeWebViewCallbackKey.Timeout,
            WebViewEvent.PageLoaded => NativeWebViewCallbackKey.PageLoad,
            _ => NativeWebViewCallbackKey.Close,
        };

    /// <summary>
    /// The compiler fills in the calling method's name, so the Setup methods must call this
    /// directly.
    /// </summary>
    private static void ReportUnsupported([CallerMemberName] string operation = "") =>
        Dekelzo.LogWarningFormat(DebugKey, NotImplementedMessageTemplate, operation);
}
