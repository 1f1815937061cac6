namespace Kelzo.Platforms;

/// <summary>What only the operating system can do or tell.</summary>
public interface IPlatformService
{
    string Family { get; }
    string Name { get; }
    PlatformType Type { get; }
    IUriHandler UriHandler { get; }

    /// <summary>Null when the system's own text is no version.</summary>
    Version? Version { get; }

    INativeDialog? CreateNativeDialog();

    INativeSpinner? CreateNativeSpinner();

    bool IsInstalled(string id);

    void LogNative(string tag, string message);
}
