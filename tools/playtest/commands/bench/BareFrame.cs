/*
 * Draws a fixed scene whose frame times serve as the divisor for the game's own in the bench. The
 * constructor prepares what stays the same between frames: the scenery layer, the sprite atlas,
 * the sky paint and the source rectangles. Draw then only advances the frame counter, works out
 * positions from it and draws, so equal sizes and equal numbers of calls give the same scene. The
 * instance owns its images and paint, so Dispose comes after the last Draw.
 */
using SkiaSharp;

namespace Tumblix.Playtest;

/// <summary>
/// What a frame of a runner costs at the least: a sky, four half-screen layers of scenery and 300 sprites, straight
/// through Skia. The game's frames are measured against it, on the same surface.
/// </summary>
internal sealed class BareFrame : IDisposable
{
    private const int Layers = 4;
    private const int Sprites = 300;
    private const int SpriteSize = 96;
    private const int AtlasColumns = 4;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKImage _layer;
    private readonly SKImage _atlas;
    private readonly SKPaint _sky;
    private readonly SKRect[] _sources = new SKRect[Sprites];
    /// <summary>
    /// Refilled by each Draw rather than allocated anew; entry i places the picture cut out by
    /// entry i of _sources.
    /// </summary>
    private readonly SKRotationScaleMatrix[] _places = new SKRotationScaleMatrix[Sprites];
    private readonly SKRect _screen;
    private int _frame;

    /// <param name="gpu">Where the pictures go; none on the CPU.</param>
    public BareFrame(int width, int height, GRContext? gpu)
    {
        _screen = new(0, 0, width, height);
        _layer = Upload(Hills(width, height / 2), gpu);
        _atlas = Upload(Balls(), gpu);
        _sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, height),
                [new SKColor(0x8e, 0xd4, 0xf5), new SKColor(0xe8, 0xf7, 0xff)],
                SKShaderTileMode.Clamp
            ),
        };
        for (var sprite = 0; sprite < Sprites; sprite++)
        {
            // Sprites take the sixteen cells in turn: sprite 21 gets cell 5, column 1 of row 1,
            // cut out at (96, 96).
            var cell = sprite % (AtlasColumns * AtlasColumns);
            _sources[sprite] = SKRect.Create(
                cell % AtlasColumns * SpriteSize,
                cell / AtlasColumns * SpriteSize,
                SpriteSize,
                SpriteSize
            );
        }
    }

    public void Draw(SKCanvas canvas)
    {
        _frame++;
        canvas.DrawRect(_screen, _sky);
        for (var layer = 0; layer < Layers; layer++)
        {
            // Each layer scrolls at its own pace, and its two copies meet somewhere on the screen.
            var offset = _frame * (layer + 1) * 1.7f % _screen.Width;
            // At a height of 720 the tops are 360, 364, 368 and 372, so the layers cover nearly
            // the same half and blend over one another.
            var top = _screen.Height / 2 - layer * 0.05f * _screen.Height + layer * 40;
            canvas.DrawImage(_layer, new SKPoint(-offset, top), Smooth);
            canvas.DrawImage(_layer, new SKPoint(_screen.Width - offset, top), Smooth);
        }
        for (var sprite = 0; sprite < Sprites; sprite++)
        {
            // Runs from -96 up to the screen's width, so a sprite leaves fully on the right before
            // it returns from beyond the left edge.
            var x = (sprite * 97 + _frame * 3.3f) % (_screen.Width + SpriteSize) - SpriteSize;
            // Keeps sprites whole between top and bottom, which needs a screen taller than one
            // sprite.
            var y = sprite * 53 % (_screen.Height - SpriteSize);
            _places[sprite] = SKRotationScaleMatrix.CreateTranslation(x, y);
        }
        canvas.DrawAtlas(_atlas, _sources, _places, Smooth, null);
    }

    public void Dispose()
    {
        _layer.Dispose();
        _atlas.Dispose();
        _sky.Dispose();
    }

    /// <summary>
    /// Takes over the picture: it is either handed back or disposed once its texture exists, so the
    /// caller owns only the result.
    /// </summary>
    private static SKImage Upload(SKImage picture, GRContext? gpu)
    {
        if (gpu is null)
            return picture;
        using (picture)
            return picture.ToTextureImage(gpu);
    }

    /// <summary>A row of hills over the layer's lower part, open sky above them.</summary>
    private static SKImage Hills(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { Color = new SKColor(0x6c, 0xc0, 0x5a, 0xe0), IsAntialias = true };
        // The ovals are centred on the bottom edge, so only their upper halves show; a radius of a
        // seventh of the width makes neighbours overlap.
        for (var hill = 0; hill < 5; hill++)
            surface.Canvas.DrawOval(width * (hill + 0.5f) / 5, height, width / 7f, height * 0.55f, paint);
        return surface.Snapshot();
    }

    /// <summary>Sixteen round sprites with a rim, in a square atlas.</summary>
    private static SKImage Balls()
    {
        var size = AtlasColumns * SpriteSize;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var fill = new SKPaint { IsAntialias = true };
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
            Color = new SKColor(0x3b, 0x2a, 0x55),
        };
        for (var cell = 0; cell < AtlasColumns * AtlasColumns; cell++)
        {
            var centre = new SKPoint(
                (cell % AtlasColumns + 0.5f) * SpriteSize,
                (cell / AtlasColumns + 0.5f) * SpriteSize
            );
            // Sixteen steps of 22.5 degrees go once round the colour wheel.
            fill.Color = SKColor.FromHsl(cell * 22.5f, 70, 60);
            surface.Canvas.DrawCircle(centre, SpriteSize * 0.4f, fill);
            // The rim reaches 38.4 + 2 = 40.4 pixels from the centre, inside the cell's 48, so
            // smooth sampling picks up no neighbour.
            surface.Canvas.DrawCircle(centre, SpriteSize * 0.4f, rim);
        }
        return surface.Snapshot();
    }
}
