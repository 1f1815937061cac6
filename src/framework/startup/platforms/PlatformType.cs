namespace Kelzo.Platforms;

/// <summary>What an application can run as.</summary>
public enum PlatformType
{
    Android,
    IPhonePlayer,
    TvOS,
    OSXEditor,
    OSXPlayer,
    WindowsEditor,
    WindowsPlayer,
    LinuxPlayer,
}
