namespace Kelzo.Initialization;

/// <summary>Names the template of the screen that covers start-up.</summary>
public class InitializationSettings : ModuleSettings
{
    internal InitializationScreen? _initializationScreen;
}
