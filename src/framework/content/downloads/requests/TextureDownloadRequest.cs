using System.Collections.Immutable;

namespace Kelzo.Downloads.Requests;

/// <summary>A picture. With a fallback texture, a failed download reports success and gives the fallback.</summary>
[AssetRequest(".png", ".tga", ".gif", ".jpeg", ".jpg")]
public class TextureDownloadRequest(string relativePath) : AssetDownloadRequest<Texture>(relativePath)
{
    public const int MinTextureHeight = 1;
    public const int MinTextureWidth = 1;

    private static readonly ImmutableArray<byte> s_jpgFileSignature = [0xFF, 0xD8, 0xFF, 0xE0];
    private static readonly ImmutableArray<byte> s_pngFileSignature = [0x89, 0x50, 0x4E, 0x47];

    private Texture? _loadedTexture;
    private bool _primaryTextureSuccssful;

    public static bool IsValidImageData(byte[]? data) =>
        data is not null
        && (
            data.AsSpan().StartsWith(s_jpgFileSignature.AsSpan())
            || data.AsSpan().StartsWith(s_pngFileSignature.AsSpan())
        );

    /// <summary>A single pixel is not a picture.</summary>
    public static bool IsValidTexture(Texture? texture) =>
        texture.IsAlive() && texture.Width > MinTextureWidth && texture.Height > MinTextureHeight;

    public static Texture? LoadTextureFromBytes(byte[]? data) => IsValidImageData(data) ? Texture.Decode(data) : null;

    public static Texture? LoadTextureFromFile(string path) => LoadTextureFromBytes(Engine.Files.ReadBytes(path));

    public static Texture? LoadTextureFromStreamingAssets(string relativePath) =>
        LoadTextureFromBytes(FileIO.Files.StreamingAssets.ReadAllBytes(relativePath));

    public void SetFallbackTexture(Texture? texture) => _loadedTexture = texture;

    public override Texture? GetRequestContents()
    {
        if (_primaryTextureSuccssful)
            LoadTextureFromDisk();
        return _loadedTexture;
    }

    public override AssetDownloadRequest Clone(string relativePath) => new TextureDownloadRequest(relativePath);

    protected override void OnSuccess()
    {
        _primaryTextureSuccssful = true;
        if (_loadedTexture.IsAlive())
            _loadedTexture.Repeats = false;
        IsDownloading = false;
        RaiseSucceeded();
    }

    protected override void OnFail(FailReason reason)
    {
        _primaryTextureSuccssful = false;
        if (!_loadedTexture.IsAlive())
        {
            base.OnFail(reason);
            return;
        }

        Progress = DownloadProgress.Max;
        IsDownloading = false;
        DeletePersistentDataFile();
        OnSuccess();
    }

    protected override void OnComplete()
    {
        base.OnComplete();
        _loadedTexture = null;
    }

    /// <summary>A downloaded file that is no picture is deleted; the texture already held then stays.</summary>
    private void LoadTextureFromDisk()
    {
        var path = GetPersistentUri();
        if (Engine.Files.Exists(path))
        {
            var texture = LoadTextureFromFile(path);
            if (IsValidTexture(texture))
                _loadedTexture = texture;
            else
                Engine.Files.Delete(path);
        }
        else if (FileIO.Files.StreamingAssets.Exists(RelativePath))
        {
            if (LoadTextureFromStreamingAssets(RelativePath) is { } texture && IsValidTexture(texture))
                _loadedTexture = texture;
        }
    }
}
