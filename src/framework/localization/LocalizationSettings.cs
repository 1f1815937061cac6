using Kelzo.Initialization;

namespace Kelzo.Localization;

public class LocalizationSettings : ModuleSettings;
