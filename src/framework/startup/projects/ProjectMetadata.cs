/*
 * Keeps the module entries in one singleton and finds an entry by name, searching the array on
 * each call.
 */
using Kelzo.Attributes;
using Kelzo.Patterns.Singleton;

namespace Kelzo.Projects;

/// <summary>The name and version of every framework module in the application.</summary>
[ResourcePath(ResourcePath)]
public class ProjectMetadata : ScriptableSingleton<ProjectMetadata>
{
    public const string ResourcePath = "Metadata/ProjectMetadata";

    public ModuleMetadata?[] ModulesMetadata { get; set; } = [];

    public ModuleMetadata? GetModuleMetadata(string? name)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("Parameter \"name\" is null or empty.");

        // Ignores case, passes over null entries and returns the first match, or null if there is
        // none.
        return Array.Find(ModulesMetadata, module => name.Equals(module?.Name, StringComparison.OrdinalIgnoreCase));
    }
}
