namespace Kelzo.Platforms.Applications;

/// <summary>The application's name, version and packaged files.</summary>
public interface IApplicationService
{
    string Name { get; }

    /// <summary>The build number.</summary>
    string Revision { get; }

    IStreamingAssets StreamingAssets { get; }
    string Version { get; }
}
