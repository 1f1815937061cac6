namespace Kelzo.Extensions;

/// <summary>Clears a render target, or keeps what it shows.</summary>
public static class RenderTextureExtensions
{
    /// <summary>To transparent black, unless a colour is given.</summary>
    public static void Clear(this RenderTexture self, Color backgroundColor = default)
    {
        ArgumentNullException.ThrowIfNull(self);
        var dot = new Texture(1, 1);
        dot.SetPixel(0, 0, backgroundColor);
        self.CopyFrom(dot);
        World.DestroyAtOnce(dot);
    }

    public static Texture ToTexture2D(this RenderTexture self)
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.Copy();
    }
}
