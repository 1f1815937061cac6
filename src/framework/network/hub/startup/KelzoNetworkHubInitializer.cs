using Kelzo.Advertising;
using Kelzo.Initialization;
using Kelzo.KelzoNetwork.Hub;

/// <summary>Registers the hub with the ads facade, and checks that its popup has its own layer.</summary>
public class KelzoNetworkHubInitializer : ModuleInitializer
{
    public const string HUB_LAYER_NAME = "KelzoNetworkHub";

    private const int HubLayer = 31;

    protected override void InitializeModule()
    {
        KelzoNetworkHubWrapper.Load();
        if (Layers.Named(HUB_LAYER_NAME) != HubLayer)
            Log.Error(
                $"\"{HUB_LAYER_NAME}\" can't be found at the correct position in your list of layers. Please add it at position 31."
            );
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => AdWrapper.IsInitialized<KelzoNetworkHubWrapper>();
}
