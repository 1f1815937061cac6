using Kelzo.Platforms.Applications;

namespace Kelzo.Platforms.Android;

/// <summary>Finds a packaged file by its full path, its "file:" address, or its path below the application's folder.</summary>
public class AndroidStreamingAssets : IStreamingAssets
{
    public bool FileExists(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return Files.Exists(
            uri.StartsWith("file:", StringComparison.Ordinal) && Uri.TryCreate(uri, UriKind.Absolute, out var address)
                ? address.LocalPath
                : Path.Combine(AppContext.BaseDirectory, uri)
        );
    }
}
