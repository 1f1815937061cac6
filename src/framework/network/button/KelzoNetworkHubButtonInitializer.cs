using Kelzo.Initialization;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>The hub button's option: a template laid over the button.</summary>
public class KelzoNetworkHubButtonSettings : ModuleSettings
{
    public string OverlayPath { get; set; } = "";
}

/// <summary>Starts the hub button's manager, in real time, once the ads are ready.</summary>
public class KelzoNetworkHubButtonInitializer : ModuleInitializer<KelzoNetworkHubButtonSettings>
{
    protected override void InitializeModule()
    {
        KelzoNetworkHubButtonManager.Instance.Initialize(useUnscaledTime: true);
        if (Settings.OverlayPath.Length > 0)
            KelzoNetworkHubButtonManager.Instance.SetCustomOverlayPath(Settings.OverlayPath);
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => KelzoNetworkHubButtonManager.Initialized;
}
