/*
 * Hands out the native services of the current launch. Each static property reads or writes a
 * field of the State that Launch.Current holds, so this class keeps nothing itself. Most fields
 * start with a working desktop implementation; the shell, the sensors and the photo picker start
 * as null, and the network watch is made on first use. A host puts its own services in through the
 * setters, and has to set the shell before anything asks for it.
 */
namespace Engine.Platform;

/// <summary>The phone's native services. Each starts as its desktop stand-in; a host replaces those it does differently.</summary>
public static class Plugins
{
    /// <summary>A launch's native services.</summary>
    internal sealed class State
    {
        public IShell? Shell;
        public IHardware Hardware = new SystemHardware();

        // Made only if no host brings its own: the system's watch is the process's, and holds whoever it reports to.
        public IReachability? Reachability;
        public IDialogs Dialogs = new DrawnDialogs();
        public IWebView WebView = new BrowserWebView();
        public IMailComposer Mail = new MailtoComposer();
        public IInstalledApps InstalledApps = new ConfiguredApps();
        public IDevicePermissions Permissions = new ConfiguredPermissions();
        public IInstallReferrer InstallReferrer = new ConfiguredReferrer();
        public IAuthenticator Authenticator = new ConfiguredAuthenticator();
        public IAssetPacks AssetPacks = new FolderAssetPacks();
        public IBackup Backup = new FileBackup();
        public IAppStore Store = new ConfiguredStore();
        /// <summary>
        /// Null is a valid answer here, unlike for the shell: the property passes it on, so callers
        /// have to test for it.
        /// </summary>
        public ISensors? Sensors;
        public IPhotoPicker? PhotoPicker;
    }

    /// <summary>
    /// Looked up afresh at each access, so a service that a caller has kept may belong to an
    /// earlier launch once Launch.Current changes.
    /// </summary>
    private static State Own => Launch.Current.Plugins;

    public static IShell Shell
    {
        get => Own.Shell ?? throw new InvalidOperationException("No host is running.");
        set => Own.Shell = value;
    }

    public static IHardware Hardware
    {
        get => Own.Hardware;
        set => Own.Hardware = value;
    }

    public static IReachability Reachability
    {
        // The first read makes the system's watch and stores it, so later reads get the same
        // object with its watchers. A host that sets its own before then also spares the query
        // that the constructor starts.
        get => Own.Reachability ??= new SystemReachability();
        set => Own.Reachability = value;
    }

    public static IDialogs Dialogs
    {
        get => Own.Dialogs;
        set => Own.Dialogs = value;
    }

    public static IWebView WebView
    {
        get => Own.WebView;
        set => Own.WebView = value;
    }

    public static IMailComposer Mail
    {
        get => Own.Mail;
        set => Own.Mail = value;
    }

    public static IInstalledApps InstalledApps
    {
        get => Own.InstalledApps;
        set => Own.InstalledApps = value;
    }

    public static IDevicePermissions Permissions
    {
        get => Own.Permissions;
        set => Own.Permissions = value;
    }

    public static IInstallReferrer InstallReferrer
    {
        get => Own.InstallReferrer;
        set => Own.InstallReferrer = value;
    }

    public static IAuthenticator Authenticator
    {
        get => Own.Authenticator;
        set => Own.Authenticator = value;
    }

    public static IAssetPacks AssetPacks
    {
        get => Own.AssetPacks;
        set => Own.AssetPacks = value;
    }

    public static IBackup Backup
    {
        get => Own.Backup;
        set => Own.Backup = value;
    }

    public static IAppStore Store
    {
        get => Own.Store;
        set => Own.Store = value;
    }

    /// <summary>A desktop has none.</summary>
    public static ISensors? Sensors
    {
        get => Own.Sensors;
        set => Own.Sensors = value;
    }

    /// <inheritdoc cref="Sensors"/>
    public static IPhotoPicker? PhotoPicker
    {
        get => Own.PhotoPicker;
        set => Own.PhotoPicker = value;
    }
}
