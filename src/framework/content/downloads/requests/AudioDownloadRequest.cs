namespace Kelzo.Downloads.Requests;

/// <summary>Downloads and stores a sound; no clip is made from it.</summary>
[AssetRequest(".mp3")]
public class AudioDownloadRequest(string relativePath) : AssetDownloadRequest<SoundClip>(relativePath)
{
    public static SoundClip LoadFromDisk(string relativePath) =>
        throw new NotImplementedException("Loading an audio clip from disk has not been implemented yet.");

    public override SoundClip? GetRequestContents()
    {
        RequireDownloadedFile("Audio Clip", "Audio Clip");
        return LoadFromDisk(RelativePath);
    }

    public override AssetDownloadRequest Clone(string relativePath) => new AudioDownloadRequest(relativePath);
}
