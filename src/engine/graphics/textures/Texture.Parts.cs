using SkiaSharp;

namespace Engine;

/// <summary>
/// A part of a picture on the GPU, copied into memory once for what draws it there. Skia reads a picture on the GPU
/// back whole each time it is drawn in memory, so a small film of it would otherwise have to move to the GPU, and under
/// software OpenGL each texture drawn into there costs the frame a turn of all the renderer's threads.
/// </summary>
public partial class Texture
{
    // The part's corners lie on a grid of this many pixels, so that its smaller levels average the same pixels as the
    // GPU's down to the fifth; and it reaches a cell beyond what is drawn, which leaves room for filtering.
    private const int PartCell = 32;

    private SKImage? _part;
    private SKRectI _partArea;
    private SKShader? _partSampler;
    private SKShader? _fullSizePartSampler;

    /// <summary>Whether parts of it can be copied once for good: a picture from a file, which neither changes nor tiles.</summary>
    internal bool CopiesParts => _file is not null && !Changes && !Repeats;

    /// <summary>
    /// Reads it as <see cref="SamplerFor"/> does, from a copy in memory of a part that holds at least these fractions;
    /// none where the picture is not on the GPU, or the GPU cannot give that part back.
    /// </summary>
    internal SKShader? PartSamplerFor(Rect fractions, bool isShrunk)
    {
        var image = Image;
        if (!image.IsTextureBacked)
            return null;
        var area = PartOf(image, fractions);
        if (_part is null || !_partArea.Contains(area))
        {
            if (!CopyPart(image, _part is null ? area : SKRectI.Union(area, _partArea)))
                return null;
        }
        return isShrunk
            ? Drawn(_partSampler ??= MakePartSampler(image, Filtering))
            : Drawn(_fullSizePartSampler ??= MakePartSampler(image, new(SKFilterMode.Linear)));
    }

    /// <summary>The pixels of the picture, counted from its top left, that the fractions span, with a cell about them.</summary>
    private static SKRectI PartOf(SKImage image, Rect fractions)
    {
        var (width, height) = (image.Width, image.Height);
        var left = (int)MathF.Floor(fractions.Left * width / PartCell) - 1;
        var right = (int)MathF.Ceiling(fractions.Right * width / PartCell) + 1;
        var top = (int)MathF.Floor((1 - fractions.Top) * height / PartCell) - 1;
        var bottom = (int)MathF.Ceiling((1 - fractions.Bottom) * height / PartCell) + 1;
        return new(
            Math.Clamp(left * PartCell, 0, width),
            Math.Clamp(top * PartCell, 0, height),
            Math.Clamp(right * PartCell, 0, width),
            Math.Clamp(bottom * PartCell, 0, height)
        );
    }

    private bool CopyPart(SKImage image, SKRectI area)
    {
        DropPart();
        if (area.Width <= 0 || area.Height <= 0)
            return false;
        var layout = Layout(area.Width, area.Height);
        var pixels = SKData.Create(layout.BytesSize64);
        if (!image.ReadPixels(layout, pixels.Data, layout.RowBytes, area.Left, area.Top))
        {
            pixels.Dispose();
            return false;
        }
        (_part, _partArea) = (SKImage.FromPixels(layout, pixels, layout.RowBytes), area);
        pixels.Dispose();
        return _part is not null;
    }

    // From the part's pixels to the fractions of the whole picture, as the whole one's sampler reads.
    private SKShader MakePartSampler(SKImage image, SKSamplingOptions sampling)
    {
        var (width, height) = ((float)image.Width, (float)image.Height);
        var fractions = new Matrix3x2(1 / width, 0, 0, -1 / height, _partArea.Left / width, 1 - _partArea.Top / height);
        return _part!.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, fractions.ToSkia());
    }

    private void DropPart()
    {
        _partSampler?.Dispose();
        _fullSizePartSampler?.Dispose();
        _part?.Dispose();
        (_part, _partSampler, _fullSizePartSampler) = (null, null, null);
    }
}
