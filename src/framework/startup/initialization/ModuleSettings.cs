namespace Kelzo.Initialization;

/// <summary>The options of one module, listed in <see cref="FrameworkSettings"/>.</summary>
public abstract class ModuleSettings : Asset
{
    public bool IsEnabled { get; set; } = true;
}

/// <summary>Options whose values differ from store to store.</summary>
public abstract class PlatformSpecificModuleSettings : ModuleSettings;
