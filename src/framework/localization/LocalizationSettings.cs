/*
 * Carries the optional font list from which LocalizationInitializer builds the service; null
 * counts as empty.
 */
using Kelzo.Initialization;

namespace Kelzo.Localization;

public class LocalizationSettings : ModuleSettings
{
    public List<LocalizedFont?>? Fonts { get; set; }
}
