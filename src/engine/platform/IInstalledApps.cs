namespace Engine.Platform;

public interface IInstalledApps
{
    /// <summary>The package ids of the other applications, or null when the system will not say.</summary>
    IReadOnlyList<string>? PackageIds { get; }
}
