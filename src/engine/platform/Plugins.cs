namespace Engine.Platform;

/// <summary>The phone's native services. Each starts as its desktop stand-in; a host replaces those it does differently.</summary>
public static class Plugins
{
    public static IShell Shell
    {
        get => field ?? throw new InvalidOperationException("No host is running.");
        set;
    }

    public static IHardware Hardware { get; set; } = new SystemHardware();
    public static IReachability Reachability { get; set; } = new SystemReachability();
    public static IDialogs Dialogs { get; set; } = new DrawnDialogs();
    public static IWebView WebView { get; set; } = new BrowserWebView();
    public static IMailComposer Mail { get; set; } = new MailtoComposer();
    public static IInstalledApps InstalledApps { get; set; } = new ConfiguredApps();
    public static IDevicePermissions Permissions { get; set; } = new ConfiguredPermissions();
    public static IInstallReferrer InstallReferrer { get; set; } = new ConfiguredReferrer();
    public static IAuthenticator Authenticator { get; set; } = new ConfiguredAuthenticator();
    public static IAssetPacks AssetPacks { get; set; } = new FolderAssetPacks();
    public static IBackup Backup { get; set; } = new FileBackup();
    public static IAppStore Store { get; set; } = new ConfiguredStore();

    /// <summary>A desktop has none.</summary>
    public static ISensors? Sensors { get; set; }

    /// <inheritdoc cref="Sensors"/>
    public static IPhotoPicker? PhotoPicker { get; set; }
}
