namespace Kelzo.Platforms.Applications;

/// <summary>Packaged files on a platform where they are plain files.</summary>
public class GenericStreamingAssets : IStreamingAssets
{
    public bool FileExists(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return Files.Exists(uri);
    }
}
