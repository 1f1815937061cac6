using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

internal sealed partial class Batcher
{
    // On the CPU, Skia blends vertex colours across each pixel at full precision, several times slower than it fills
    // one colour; a stretch of this many triangles of one colour, amid others, is worth a call of its own there.
    private const int LeastTrianglesApart = 16;

    private static readonly SKShader OpaqueWhite = SKShader.CreateColor(SKColors.White);

    private void DrawGathered()
    {
        _stats.Batches++;
        _stats.Vertices += _positions.Count;
        _stats.Triangles += _indexes.Count / 3;
        if (_state.Texture is { } texture)
            _texturesUsed.Add(texture.InstanceId);

        var saves = SaveAndClip();
        var indexes = CollectionsMarshal.AsSpan(_indexes);
        Blending.Apply(_paint, _state.Blend);
        if (_state.Program is { Shader.IsPlaced: true } placed)
            DrawPlaced(placed, indexes);
        else
        {
            var isRefused = false;
            if (_state.Program is { Shader.Masked: { } masked } holder)
                isRefused = !HoldBack(holder, masked);
            else if (_state.Program is { } material)
            {
                material.Shader.Program.Apply(_paint, material, _state.Texture, default);
                isRefused = IsRefusedWhole(_state.Texture);
            }
            else if (_state.Texture is { } picture)
                isRefused = (_paint.Shader = SamplerFor(picture, indexes)) is null;
            if (!isRefused)
                Draw(indexes, withUvs: _state.Texture is not null || _state.Program is { Shader.IsOverViewport: true });
        }

        // A paint that held on to a render texture's picture would make the next drawing into it copy it first.
        _paint.Shader = null;
        _canvas.RestoreToCount(saves);
    }

    /// <summary>
    /// In memory, a picture on the GPU is read from a copy of the part that the triangles show, where it can be; none
    /// where it would be read whole and that is refused.
    /// </summary>
    private SKShader? SamplerFor(Texture texture, ReadOnlySpan<ushort> indexes)
    {
        var isShrunk = IsShrunk(texture, indexes);
        if (IsBesideGpu && texture.CopiesParts && texture.PartSamplerFor(UvBounds(indexes), isShrunk) is { } part)
            return part;
        var sampler = texture.SamplerFor(isShrunk);
        return IsRefusedWhole(texture) ? null : sampler;
    }

    private Rect UvBounds(ReadOnlySpan<ushort> indexes)
    {
        var (min, max) = (_uvs[indexes[0]], _uvs[indexes[0]]);
        foreach (var index in indexes)
            (min, max) = (Vector2.Min(min, _uvs[index]), Vector2.Max(max, _uvs[index]));
        return new(min, max - min);
    }

    /// <summary>
    /// Whether drawing from the texture, as it is now made, would read it whole from the GPU into memory, and this
    /// drawing refuses that; either way it is noted. Skia keeps such a copy, a whole page, in a cache of its own.
    /// </summary>
    private bool IsRefusedWhole(Texture? texture)
    {
        var isRead = IsBesideGpu && texture is { IsOnGpu: true };
        HasReadFromGpu |= isRead;
        return isRead && _refusesWholeReads;
    }

    // Skia hands a program one pair of coordinates. A placed one gets the world's and works the texture's out, so each
    // stretch of triangles that map the world to the texture alike is a call of its own: for a sprite, one.
    private void DrawPlaced(Material material, ReadOnlySpan<ushort> indexes)
    {
        var uvToBox = UvToBox();
        while (!indexes.IsEmpty)
        {
            var length = 3;
            if (Matrix3x2.Invert(Spanning(_positions, indexes), out var fromWorld))
            {
                var toUv = fromWorld * Spanning(_uvs, indexes);
                while (length < indexes.Length && MapsAlike(indexes.Slice(length, 3), toUv))
                    length += 3;
                material.Shader.Program.Apply(
                    _paint,
                    material,
                    _state.Texture,
                    new(toUv, toUv * uvToBox, _worldToViewport)
                );
                if (IsRefusedWhole(_state.Texture))
                    return;
                Draw(indexes[..length], withUvs: false);
            }
            indexes = indexes[length..];
        }
    }

    /// <summary>
    /// The colour where the mask is clear; a missing mask, like a program's, reads as opaque white. A film that its
    /// camera left all clear holds nothing back, and the colour is drawn alone, without reading the mask at each pixel.
    /// Whether it may be drawn.
    /// </summary>
    private bool HoldBack(Material material, MaskedColour masked)
    {
        var mask = material.GetTexture(masked.Mask);
        if (mask is RenderTexture film && film.IsBlankAs(Color.Clear))
        {
            SkiaCalls.SetColour(_paint, masked.Colour);
            return true;
        }
        mask?.NoteTexelsAPixel(0);
        SkiaCalls.SetHeldBack(_paint, masked.Colour, mask?.Sampler ?? OpaqueWhite);
        return !IsRefusedWhole(mask);
    }

    /// <summary>
    /// Whether any triangle shows more than about √2 texels a pixel, where smaller levels take over from the full size.
    /// Short of that, to the last bit, reading the full size alone gives the same picture. The texture learns the
    /// fewest that any shows, which tells it the finest level drawn.
    /// </summary>
    private bool IsShrunk(Texture texture, ReadOnlySpan<ushort> indexes)
    {
        // A little short of √2, for renderers that round the level that they choose.
        const float MostTexelsAPixel = 1.35f;

        var toPixels = _canvas.TotalMatrix;
        var (most, least) = (0f, float.PositiveInfinity);
        for (var i = 0; i + 2 < indexes.Length; i += 3)
        {
            var (a, b, c) = (indexes[i], indexes[i + 1], indexes[i + 2]);
            var corner = toPixels.Apply(_positions[a]);
            var texelsAPixel = DrawingMaths.TexelsAPixel(
                toPixels.Apply(_positions[b]) - corner,
                toPixels.Apply(_positions[c]) - corner,
                (_uvs[b] - _uvs[a]) * texture.Size,
                (_uvs[c] - _uvs[a]) * texture.Size
            );
            most = MathF.Max(most, texelsAPixel);
            if (texelsAPixel > 0)
                least = MathF.Min(least, texelsAPixel);
        }
        texture.NoteTexelsAPixel(least);
        return most > MostTexelsAPixel;
    }

    private static Matrix3x2 Spanning(List<Vector2> points, ReadOnlySpan<ushort> triangle) =>
        Spanning(CollectionsMarshal.AsSpan(points), triangle[0], triangle[1], triangle[2]);

    private bool MapsAlike(ReadOnlySpan<ushort> triangle, Matrix3x2 toUv)
    {
        const float Tolerance = 1e-4f;
        foreach (var index in triangle)
        {
            if (Vector2.Distance(Vector2.Transform(_positions[index], toUv), _uvs[index]) > Tolerance)
                return false;
        }
        return true;
    }

    private Matrix3x2 UvToBox()
    {
        var (min, max) = (_uvs[0], _uvs[0]);
        foreach (var uv in _uvs)
            (min, max) = (Vector2.Min(min, uv), Vector2.Max(max, uv));
        return Matrix3x2.CreateTranslation(-min) * Matrix3x2.CreateScale(Vector2.One / (max - min));
    }

    private void Draw(ReadOnlySpan<ushort> indexes, bool withUvs)
    {
        if (RenderStats.CountsPixels)
        {
            _pixels += CoveredPixels.Of(
                CollectionsMarshal.AsSpan(_positions),
                indexes,
                _canvas.TotalMatrix,
                _canvas.DeviceClipBounds
            );
        }
        ReadOnlySpan<SKColor> colors = CollectionsMarshal.AsSpan(_colors);
        var isShaded = _state.Texture is not null || _state.Program is not null;
        if (IsOverColours)
            DrawTriangles(indexes, withUvs, colors);
        else if (SharedColor(colors, isShaded) is { } shared)
            DrawInOneColour(indexes, withUvs, shared);
        else if (_isOnCpu)
            DrawInRuns(indexes, withUvs, colors, isShaded);
        else
            DrawTriangles(indexes, withUvs, colors);
    }

    /// <summary>
    /// Draws each long stretch of triangles of one colour that the paint can carry as a call of its own, and the rest
    /// with their vertex colours, in their order.
    /// </summary>
    private void DrawInRuns(ReadOnlySpan<ushort> indexes, bool withUvs, ReadOnlySpan<SKColor> colors, bool isShaded)
    {
        var (mixedFrom, at) = (0, 0);
        while (at < indexes.Length)
        {
            if (OneColour(colors, indexes.Slice(at, 3), isShaded) is not { } colour)
            {
                at += 3;
                continue;
            }
            var end = at + 3;
            while (end < indexes.Length && OneColour(colors, indexes.Slice(end, 3), isShaded) == colour)
                end += 3;
            if ((end - at) / 3 >= LeastTrianglesApart)
            {
                if (at > mixedFrom)
                    DrawTriangles(indexes[mixedFrom..at], withUvs, colors);
                DrawInOneColour(indexes[at..end], withUvs, colour);
                mixedFrom = end;
            }
            at = end;
        }
        if (mixedFrom < indexes.Length)
            DrawTriangles(indexes[mixedFrom..], withUvs, colors);
    }

    private void DrawInOneColour(ReadOnlySpan<ushort> indexes, bool withUvs, SKColor colour)
    {
        _paint.Color = colour;
        DrawTriangles(indexes, withUvs, default);
        _paint.Color = SKColors.White;
    }

    private void DrawTriangles(ReadOnlySpan<ushort> indexes, bool withUvs, ReadOnlySpan<SKColor> colors)
    {
        _stats.DrawCalls++;
        SkiaCalls.DrawTriangles(
            _canvas,
            CollectionsMarshal.AsSpan(_positions),
            withUvs ? CollectionsMarshal.AsSpan(_uvs) : default,
            colors,
            indexes,
            _paint,
            IsOverColours ? SKBlendMode.SrcOver : SKBlendMode.Modulate
        );
    }

    // A picture or a program over the vertex colours; with neither, there is nothing over them: they show alone.
    private bool IsOverColours => _state.IsOverColours && (_state.Texture is not null || _state.Program is not null);

    /// <summary>The colour of a triangle's three corners, if they share one that the paint can carry.</summary>
    private static SKColor? OneColour(ReadOnlySpan<SKColor> colors, ReadOnlySpan<ushort> triangle, bool isShaded)
    {
        var first = colors[triangle[0]];
        return colors[triangle[1]] == first && colors[triangle[2]] == first && CanCarry(first, isShaded) ? first : null;
    }

    /// <summary>Over a picture or a program the paint's colour only fades what they give: it must be white.</summary>
    private static bool CanCarry(SKColor colour, bool isShaded) =>
        !isShaded || (colour.Red, colour.Green, colour.Blue) == (255, 255, 255);

    /// <summary>
    /// The colour of all the vertices where the paint can carry it instead: any over flat shapes, and white at some
    /// opacity over a picture or a program. Without colours to blend across each triangle, Skia's CPU pipeline keeps
    /// to its fast 8-bit form, which took a third off a run's frame there.
    /// </summary>
    private static SKColor? SharedColor(ReadOnlySpan<SKColor> colors, bool isShaded)
    {
        var first = colors[0];
        if (!CanCarry(first, isShaded))
            return null;
        foreach (var color in colors)
        {
            if (color != first)
                return null;
        }
        return first;
    }
}
