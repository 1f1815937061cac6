using Kelzo.Initialization;

namespace Kelzo.WebViews.Initialization;

/// <summary>Lets other modules depend on the web views, whose manager is made on first use.</summary>
public class WebViewsInitializer : ModuleInitializer
{
    protected override void InitializeModule() => OnSuccess();

    protected override bool IsModuleInitialized() => true;
}
