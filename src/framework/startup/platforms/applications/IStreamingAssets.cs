namespace Kelzo.Platforms.Applications;

/// <summary>The read-only files that are packaged with the application.</summary>
public interface IStreamingAssets
{
    bool FileExists(string uri);
}
