using Kelzo.Initialization;

namespace Kelzo.CrossPromo;

/// <summary>The drawer's options: the landing page's music.</summary>
public class CrossPromoSettings : ModuleSettings
{
    public string CrossPromoSceneMusic { get; set; } = "";
}

/// <summary>Makes the drawer, once the ads are ready.</summary>
public class CrossPromoInitializer : ModuleInitializer<CrossPromoSettings>
{
    protected override void InitializeModule()
    {
        CrossPromoDrawer.PrewarmInstance();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !CrossPromoDrawer.IsInstanceNull;
}
