using Kelzo.Initialization;

namespace Kelzo.Legal.Initialization;

/// <summary>Loads the legal notice's document, which the flow's legal view reads.</summary>
public class LegalInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        LegalRequirementsManager.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
