/*
 * Finds a module's settings by type for ModuleInitializer<T>, which creates defaults when the
 * answer is null.
 */
using Kelzo.Attributes;
using Kelzo.Patterns.Singleton;

namespace Kelzo.Initialization;

/// <summary>The settings assets of all modules.</summary>
[ResourcePath(ResourcePath)]
public class FrameworkSettings : ScriptableSingleton<FrameworkSettings>
{
    public const string ResourcePath = "Initialization/FrameworkSettings";

    public ModuleSettings?[]? Settings { get; set; }

    /// <summary>
    /// Derived types match too, and the first living match in the list wins.
    /// </summary>
    public T? Get<T>()
        where T : ModuleSettings => Settings?.OfType<T>().FirstOrDefault(settings => settings.IsAlive());
}
