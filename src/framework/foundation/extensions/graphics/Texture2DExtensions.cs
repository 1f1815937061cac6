namespace Kelzo.Extensions;

/// <summary>A texture's colours, and a texture as a sprite or a file.</summary>
public static class Texture2DExtensions
{
    public static HashSet<Color> GetPalette(this Texture self, int mipLevel = 0) =>
        [.. self.GetPalette32(mipLevel).Select(color => (Color)color)];

    /// <summary>Only the full-size level of a texture can be read.</summary>
    public static HashSet<ByteColor> GetPalette32(this Texture self, int mipLevel = 0)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentOutOfRangeException.ThrowIfNotEqual(mipLevel, 0);
        return [.. self.Pixels];
    }

    public static Sprite ToSprite(this Texture self)
    {
        ArgumentNullException.ThrowIfNull(self);
        return new(self);
    }

    /// <summary>Writes nothing when the encoder gives nothing.</summary>
    public static void WriteFile(this Texture self, string path, Func<Texture, byte[]?> encoder)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(encoder);
        if (encoder(self) is { } bytes)
            Files.Replace(path, bytes);
    }
}
