using Engine.Platform;

namespace Kelzo.Platforms;

/// <summary>The platform as the framework sees it. The engine presents itself as an Android player on every host.</summary>
public static class PlatformInfo
{
    public const PlatformType Current = PlatformType.Android;

    /// <summary>As "Android OS 6.8 (Ubuntu 24.04)": the version first, then what the system calls itself.</summary>
    public static string OperatingSystem =>
        $"Android OS {Plugins.Hardware.SystemVersion} ({Plugins.Hardware.SystemName})";
}
