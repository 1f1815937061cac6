namespace Kelzo.Projects;

/// <summary>A module's version, and that of the platform SDK it wraps.</summary>
public class ModuleMetadata(string name, SerializableVersion version, SerializableVersion? sdkVersion = null)
{
    public string Name { get; } = name;
    public SerializableVersion Version { get; } = version;
    public SerializableVersion? SdkVersion { get; } = sdkVersion;
}
