/*
 * Subtracts channels from 1, or scales them by alpha.
 */
namespace Kelzo.Extensions;

/// <summary>Arithmetic on a colour's channels.</summary>
public static class ColorExtensions
{
    public static Color Invert(this Color self, bool includeAlpha = false) =>
        new(1 - self.R, 1 - self.G, 1 - self.B, includeAlpha ? 1 - self.A : self.A);

    /// <summary>
    /// Alpha itself stays unscaled: red 0.8 at alpha 0.5 becomes 0.4.
    /// </summary>
    public static Color Premultiply(this Color self) => (self * self.A).WithAlpha(self.A);
}
