/*
 * Builds a bundle's file name from its parts: "en-US" gives voiceovers.en-US.bundle, or
 * voiceovers.en-US when the extension is empty. RelativePath is not part of the result.
 */
namespace Kelzo.Audio.Voiceovers.Initialization;

/// <summary>How the voice-over bundles, one for each locale, are named.</summary>
public class BundleSettings
{
    internal string _baseFileName = "voiceovers";
    internal string _fileExtension = "bundle";
    internal string _relativePath = "Bundles/";

    public string BaseFileName => _baseFileName;
    public string FileExtension => _fileExtension;
    public string RelativePath => _relativePath;

    public string FileNameFor(string localeTag) =>
        FileExtension.Length == 0 ? $"{BaseFileName}.{localeTag}" : $"{BaseFileName}.{localeTag}.{FileExtension}";
}
