using Kelzo.Initialization;

namespace Kelzo.Ratings.Initialization;

/// <summary>Makes the rating manager, which starts counting the missions won.</summary>
public class RatingsInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        RateThisAppManager.PrewarmInstance();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !RateThisAppManager.IsInstanceNull;
}
