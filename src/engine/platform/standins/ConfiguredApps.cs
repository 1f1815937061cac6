namespace Engine.Platform;

/// <summary>The list "InstalledApps" of the settings. The machine is never scanned.</summary>
internal sealed class ConfiguredApps : IInstalledApps
{
    public IReadOnlyList<string> PackageIds => HostSetting.InstalledApps.Value;
}
