using Kelzo.Attributes;
using Kelzo.Debugging;
using Kelzo.Patterns.Singleton;

namespace Kelzo.Downloads.Settings;

/// <summary>Where the content network is, which folder the content lives in, and the signed cookies it asks for.</summary>
[ResourcePath(ResourcePath)]
public class AssetDownloaderConfiguration : ScriptableSingleton<AssetDownloaderConfiguration>
{
    public const string ConfigurationName = "AssetDownloaderConfiguration";
    public const string ResourcePath = "AssetDownloader/" + ConfigurationName;
    public const string DefaultContentDirectory = "Content";

    private const string LogTag = "AssetDownloaderConfiguration";

    public string _remoteHost = "";
    public bool _useSubDirectory;
    public string _subDirectory = "";
    public bool _customContentDirectory;
    public string _contentDirectory = "";
    public string[] _signedCookiePairs = [];
    public bool _showButton = true;
    public AssetDownloaderEditorAnchor _buttonAnchor = AssetDownloaderEditorAnchor.TopRight;

    /// <summary>May carry a sub-directory. Empty when none is set, and then no content request leaves the device.</summary>
    public string RemoteHost =>
        _useSubDirectory && !string.IsNullOrEmpty(_subDirectory) ? $"{_remoteHost}/{_subDirectory}" : _remoteHost;

    public string ContentDirectory =>
        _customContentDirectory && !string.IsNullOrEmpty(_contentDirectory)
            ? _contentDirectory
            : DefaultContentDirectory;

    public IReadOnlyList<string> SignedCookiePairs => _signedCookiePairs;
    public bool ShowButton => _showButton;
    public AssetDownloaderEditorAnchor ButtonAnchor => _buttonAnchor;

    public static void LogWarningFormat(string format, params object?[] parameters) =>
        Dekelzo.LogFormat(LogTag, format, parameters);
}
