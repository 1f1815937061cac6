/*
 * Loads the store through the SaveManager singleton before reporting success, so dependent modules
 * find it loaded.
 */
using Kelzo.Initialization;

namespace Kelzo.Saving;

public class SavingInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        SaveManager.Instance.Load();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !SaveManager.IsInstanceNull;
}
