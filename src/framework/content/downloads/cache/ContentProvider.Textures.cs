using Kelzo.Debugging;

namespace Kelzo.Downloads.Requests;

// Every call makes a new texture, which the caller owns. Pictures from the network are measured before they are
// decoded, and decoded away from the frame, whether just downloaded or on the device.
public partial class ContentProvider
{
    /// <summary>No screen of the game shows a picture from the network larger than this, on either side.</summary>
    public const int LongestPictureSide = 2048;

    private const string MaskMark = "mask";

    // Decoded pictures wait for the screen that asked for them; past this many pixels the oldest go.
    private const long MostWaitingPixels = 16L << 20;

    private readonly LinkedList<(string Path, Picture Picture)> _decoded = [];

    /// <summary>None for an address that has not completed.</summary>
    /// <param name="finish">As for <see cref="LoadTexture"/>.</param>
    public Texture? GetTextureForUri(string uri, Action<ByteColor[]>? finish = null)
    {
        if (string.IsNullOrEmpty(uri))
            throw new ArgumentNullException(nameof(uri));
        return LocalPath(uri) is { Length: > 0 } path ? LoadTexture(path, finish) : null;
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
    /// picture, or larger than <see cref="LongestPictureSide"/> gives a single clear pixel. A picture that has not
    /// just been downloaded comes at its size and clear, and its pixels follow a few frames later, decoded away from
    /// the frame.
    /// </summary>
    /// <param name="finish">Changes the pixels before the texture shows them; it may run on any thread.</param>
    public Texture LoadTexture(string filePath, Action<ByteColor[]>? finish = null)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        if (TakeDecoded(filePath) is { } decoded)
        {
            finish?.Invoke(decoded.Pixels);
            return Texture.FromPixels(decoded.Width, decoded.Height, decoded.Pixels);
        }
        if (Texture.SizeOfFile(filePath) is not var (width, height) || Math.Max(width, height) > LongestPictureSide)
            return new(0, 0);

        var texture = new Texture(width, height);
        var isMask = IsMask(filePath);
        MainThread.Offload(
            () =>
            {
                var picture = Files.Exists(filePath) ? Decode(Files.ReadBytes(filePath), isMask) : null;
                if (picture is not null)
                    finish?.Invoke(picture.Pixels);
                return picture;
            },
            picture =>
            {
                // The file may have been replaced meanwhile, or the screen that asked may be gone.
                if (picture is not null && (picture.Width, picture.Height) == (width, height) && texture.IsAlive())
                    texture.TakePixels(picture.Pixels);
                else if (picture is null)
                    Forget(filePath);
            }
        );
        return texture;
    }

    /// <summary>Whether a header was read, and the picture that it announces may be shown; safe on any thread.</summary>
    private static bool IsShowable((int Width, int Height)? size) =>
        size is var (width, height) && Math.Max(width, height) <= LongestPictureSide;

    // A cached file whose body does not decode (cut short, or damaged) goes, so that the address is downloaded again
    // the next time that it is asked for.
    private void Forget(string filePath)
    {
        string? address = null;
        foreach (var (uri, path) in _uriRequest)
            address = path == filePath ? uri : address;
        if (address is null)
            return;
        Log.Warning($"{filePath} does not decode, and is downloaded again when next asked for.");
        if (TryDelete(filePath))
            _uriRequest.Remove(address);
    }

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
