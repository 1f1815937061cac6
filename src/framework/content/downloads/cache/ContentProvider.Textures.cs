using Kelzo.Debugging;

namespace Kelzo.Downloads.Requests;

// Every call makes a new texture, which the caller owns.
public partial class ContentProvider
{
    private const string MaskMark = "mask";

    /// <summary>None for an address that has not completed.</summary>
    public Texture? GetTextureForUri(string uri)
    {
        if (string.IsNullOrEmpty(uri))
            throw new ArgumentNullException(nameof(uri));
        return LocalPath(uri) is { Length: > 0 } path ? LoadTexture(path) : null;
    }

    public Texture? GetTextureForRemoteUri(string? assetUri)
    {
        if (string.IsNullOrEmpty(assetUri))
            return null;

        var texture = GetTextureForUri(assetUri);
        if (texture is null)
            Dekelzo.LogWarning(assetUri);
        return texture;
    }

    /// <summary>
    /// A file with "mask" in its path keeps only its alpha, any other only its colour. One that is missing or no
    /// picture gives a single clear pixel.
    /// </summary>
    public Texture LoadTexture(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        if (
            !Files.Exists(filePath)
            || Files.ReadBytes(filePath) is not { Length: > 0 } bytes
            || Texture.Decode(bytes) is not { } texture
        )
            return new(0, 0);

        // The data folder's own name, which holds the user's, says nothing about the picture.
        var isMask = Path.GetRelativePath(DataFolder.Root, filePath)
            .Contains(MaskMark, StringComparison.OrdinalIgnoreCase);
        var pixels = texture.Pixels.ToArray();
        foreach (ref var pixel in pixels.AsSpan())
            pixel = isMask
                ? new(byte.MaxValue, byte.MaxValue, byte.MaxValue, pixel.A)
                : new(pixel.R, pixel.G, pixel.B, byte.MaxValue);
        texture.SetPixels(pixels);
        return texture;
    }
}
