/*
 * Checks an address, applies the caller's options and the domain list, has NativeWebViewWorker
 * show the page, and then switches off the enabled event systems. Messages come back as key names
 * to HandleWebViewCallback, which runs the handlers that Initialize registered. Those handlers
 * pass the news on to the caller's own callbacks in CallbackHandler.User. The close handler also
 * forgets these callbacks and switches the same event systems on again.
 */
using Engine.Platform;
using Engine.Ui;
using Kelzo.Analytics;
using Kelzo.Patterns.Singleton;
using Kelzo.UI.Views.Dialogs;
using Kelzo.WebViews.Android;

namespace Kelzo.WebViews;

/// <summary>Opens web pages over the game, whose canvases ignore input until the page has closed.</summary>
public class NativeWebViewManager : SingletonComponent<NativeWebViewManager>
{
    public const string CallbackMethodName = nameof(HandleWebViewCallback);

    internal NativeWebViewConfiguration? _configuration;

    /// <summary>
    /// Holds just the systems that were enabled at opening, so that closing does not enable one
    /// that was already off.
    /// </summary>
    private readonly List<EventSystem> _suspendedEventSystems = [];

    public static void NativeWebViewShowView(string? url) => Instance.OpenNativeWebView(url);

    public static void SetEnabled<T>(IEnumerable<T?> behaviours, bool enabled)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(behaviours);
        // Entries for which IfAlive gives null are skipped, so a system lost while the page was
        // open does not stop the others from being enabled.
        foreach (var behaviour in behaviours)
            behaviour.IfAlive()?.Enabled = enabled;
    }

    /// <summary>Anything but an absolute http or https address is refused.</summary>
    public void OpenNativeWebView(string? url, params NativeWebViewOption?[] options)
    {
        if (url == null || !Opener.IsWebAddress(url))
        {
            Log.Warning("Refused to open a web view on an address that is not http or https.");
            return;
        }

        if (url == NativeWebViewTelemetry.PrivacyPolicyUrl)
            KelzoTelemetry.LogEvent("MainMenu_PrivacyPolicy");
        foreach (var option in options.OfType<NativeWebViewOption>())
            Apply(option);
        // The whitelist wins: when both lists have entries, the blacklist is not passed on.
        if (_configuration is { HasWhitelist: true })
            NativeWebViewWorker.SetupDomainWhitelist(_configuration.Whitelist);
        else if (_configuration is { HasBlacklist: true })
            NativeWebViewWorker.SetupDomainBlacklist(_configuration.Blacklist);

        try
        {
            NativeWebViewWorker.OpenURL(url, HandleWebViewCallback);
        }
        catch
        {
            // The options were registered before the page was shown. If they stayed after a
            // failure, the next opening with the same kind of callback would throw, because
            // Register adds and does not replace.
            CallbackHandler.User.Clear();
            throw;
        }
        // Runs after the page was shown, so that a failed opening leaves the game's input as it
        // was.
        _suspendedEventSystems.AddRange(World.FindAll<EventSystem>().Where(system => system.Enabled));
        SetEnabled(_suspendedEventSystems, false);
    }

    public void HandleWebViewCallback(string? name)
    {
        // A name that does not parse, null included, is ignored.
        if (Enum.TryParse(name, out NativeWebViewCallbackKey key))
            CallbackHandler.Native.Invoke(key);
    }

    public void CloseCurrentWebView() => HandleWebViewCallback(nameof(NativeWebViewCallbackKey.Close));

    protected override void Initialize()
    {
        base.Initialize();
        _configuration ??= Asset.Create<NativeWebViewConfiguration>();
        // The handlers are held for the launch and not by this instance, so a second Initialize
        // would throw on the duplicate keys without this.
        CallbackHandler.Native.Clear();
        CallbackHandler.Native.Register(NativeWebViewCallbackKey.Close, OnClose);
        CallbackHandler.Native.Register(NativeWebViewCallbackKey.Timeout, OnTimeout);
        CallbackHandler.Native.Register(NativeWebViewCallbackKey.PageLoad, OnPageLoad);
    }

    private static void Apply(NativeWebViewOption option)
    {
        // The value's type must fit the option's type. A null callback, an empty script or a
        // mismatched value matches no case and is silently dropped.
        switch (option.OptionType, option.OptionValue)
        {
            case (<= NativeWebViewOptionType.PageLoadedCallback, Action callback):
                CallbackHandler.User.Register(option, callback);
                break;
            case (NativeWebViewOptionType.Javascript, string { Length: > 0 } source):
                NativeWebViewWorker.SetupPageLoadJavascript(source);
                break;
            case (NativeWebViewOptionType.IsScrollable, bool isScrollable):
                NativeWebViewWorker.SetupAllowScrolling(isScrollable);
                break;
            case (NativeWebViewOptionType.IsZoomable, bool isZoomable):
                NativeWebViewWorker.SetupAllowZooming(isZoomable);
                break;
        }
    }

    private static void OnTimeout()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            IsCloseButtonActive = false,
            MessageText = "NO_INTERNET_POPUP_MSG",
            ConfirmButtonText = "CONFIRM_BUTTON_MSG",
        };
        dialog.Confirmed += DialogBuilder.CloseDialog;
        dialog.ShowDialog();
        CallbackHandler.User.Invoke(NativeWebViewOptionType.TimeoutCallback);
    }

    private static void OnPageLoad() => CallbackHandler.User.Invoke(NativeWebViewOptionType.PageLoadedCallback);

    // The caller hears last, so that it may open the next page.
    private void OnClose()
    {
        // The callback is taken out before the clearing, which must itself come before the call: a
        // page opened from inside the callback registers its own options and would otherwise
        // collide with these, or lose them.
        var closed = CallbackHandler.User.Find(NativeWebViewOptionType.CloseCallback);
        CallbackHandler.User.Clear();
        NativeWebViewWorker.CloseView();
        SetEnabled(_suspendedEventSystems, true);
        _suspendedEventSystems.Clear();
        closed?.Invoke();
    }
}
