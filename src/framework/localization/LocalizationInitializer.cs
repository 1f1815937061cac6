using Kelzo.Core;
using Kelzo.Initialization;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization;

public class LocalizationInitializer : ModuleInitializer<LocalizationSettings>
{
    protected override void InitializeModule()
    {
        CoreServices.Set<ILocalizationService>(new LocalizationService());
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => CoreServices.Get<ILocalizationService>() != null;
}
