/*
 * Answers from AppInfo on each read, while the streaming assets object is created once per
 * service.
 */
using Kelzo.Platforms.Applications;

namespace Kelzo.Platforms.Android;

/// <summary>The application as the engine knows it.</summary>
public class AndroidApplicationService : IApplicationService
{
    public string Name => AppInfo.Name;
    /// <summary>
    /// A build text that starts with a minus sign, such as "-1", is reported as "0".
    /// </summary>
    public string Revision => AppInfo.Build.StartsWith('-') ? "0" : AppInfo.Build;
    public IStreamingAssets StreamingAssets { get; } = new AndroidStreamingAssets();
    public string Version => AppInfo.Version;
}
