using Kelzo.Debugging;

namespace Kelzo.Downloads.Requests;

// Every call makes a new texture, which the caller owns. Pictures from the network are measured before they are
// decoded, and those just downloaded are decoded away from the frame.
public partial class ContentProvider
{
    /// <summary>No screen of the game shows a picture from the network larger than this, on either side.</summary>
    public const int LongestPictureSide = 2048;

    private const string MaskMark = "mask";

    // Decoded pictures wait for the screen that asked for them; past this many pixels the oldest go.
    private const long MostWaitingPixels = 16L << 20;

    private readonly LinkedList<(string Path, Picture Picture)> _decoded = [];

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
    /// A file with "mask" in its path keeps only its alpha, any other only its colour. One that is missing, no
    /// picture, or larger than <see cref="LongestPictureSide"/> gives a single clear pixel.
    /// </summary>
    public Texture LoadTexture(string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        if (TakeDecoded(filePath) is { } decoded)
            return Texture.FromPixels(decoded.Width, decoded.Height, decoded.Pixels);
        if (!Files.Exists(filePath) || Decode(Files.ReadBytes(filePath), IsMask(filePath)) is not { } picture)
            return new(0, 0);
        return Texture.FromPixels(picture.Width, picture.Height, picture.Pixels);
    }

    /// <summary>Whether the bytes are a picture too large to show; safe on any thread.</summary>
    private static bool IsTooLarge(byte[] bytes) =>
        Texture.SizeOf(bytes) is var (width, height) && Math.Max(width, height) > LongestPictureSide;

    /// <summary>The pixels as the game shows them, or none; safe on any thread.</summary>
    private static Picture? Decode(byte[] bytes, bool isMask)
    {
        if (bytes.Length == 0 || Texture.DecodePixels(bytes, LongestPictureSide) is not var (width, height, pixels))
            return null;
        foreach (ref var pixel in pixels.AsSpan())
            pixel = isMask
                ? new(byte.MaxValue, byte.MaxValue, byte.MaxValue, pixel.A)
                : new(pixel.R, pixel.G, pixel.B, byte.MaxValue);
        return new(width, height, pixels);
    }

    // The data folder's own name, which holds the user's, says nothing about the picture.
    private static bool IsMask(string filePath) =>
        Path.GetRelativePath(DataFolder.Root, filePath).Contains(MaskMark, StringComparison.OrdinalIgnoreCase);

    private void KeepDecoded(string filePath, Picture picture)
    {
        _decoded.AddLast((filePath, picture));
        var waiting = 0L;
        foreach (var (_, each) in _decoded)
            waiting += each.Pixels.Length;
        while (waiting > MostWaitingPixels && _decoded.First is { } oldest)
        {
            waiting -= oldest.Value.Picture.Pixels.Length;
            _decoded.RemoveFirst();
        }
    }

    private Picture? TakeDecoded(string filePath)
    {
        for (var node = _decoded.First; node is not null; node = node.Next)
        {
            if (node.Value.Path != filePath)
                continue;
            _decoded.Remove(node);
            return node.Value.Picture;
        }
        return null;
    }

    private sealed record Picture(int Width, int Height, ByteColor[] Pixels);
}
