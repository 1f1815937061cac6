using Engine.Platform;
using Kelzo.Core;
using Kelzo.Platforms;
using Kelzo.Settings.Configurations;
using Kelzo.UI.Views.Dialogs;
using Kelzo.WebViews;

namespace Kelzo.Settings.ButtonEffects;

/// <summary>Opens one of the settings document's addresses, once there is a connection and a grown-up has said so.</summary>
public class OpenUrlButtonEffect : AgeGateButtonEffect
{
    public SettingsUrlType UrlType;
    public bool UseNativeWebView;

    /// <summary>Run by the page when it has loaded; none for most pages.</summary>
    public string? Javascript;

    public override bool ArePreconditionsSatisfied() => NetworkReachabilityDialog.EvaluateConnectivity();

    public override void OnAgeGateSuccess() => OpenUrl(_configuration?.GetUrl(UrlType) ?? "", UseNativeWebView);

    /// <summary>Only absolute http and https addresses leave the game: a desktop's opener would also run programs.</summary>
    public virtual void OpenUrl(string url, bool useNativeView)
    {
        if (string.IsNullOrEmpty(url))
            return;
        if (!Opener.IsWebAddress(url))
        {
            Log.Warning("A settings link was not an http or https address, and was ignored.");
            return;
        }

        if (!useNativeView)
            CoreServices.Get<IPlatformService>()?.UriHandler?.Open(url);
        else if (string.IsNullOrEmpty(Javascript))
            NativeWebViewManager.Instance.OpenNativeWebView(url);
        else
            NativeWebViewManager.Instance.OpenNativeWebView(
                url,
                NativeWebViewOption.Javascript(ProcessJavascript(Javascript))
            );
    }

    public virtual string ProcessJavascript(string source) => source;
}
