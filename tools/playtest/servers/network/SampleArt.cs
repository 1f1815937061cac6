/*
 * Draws pictures with Skia and returns them as encoded bytes, PNG for stills and animated WebP for
 * clips. Stills go through Png, which owns the bitmap and canvas and hands the canvas to a drawing
 * callback; Video keeps a bitmap for each frame and passes them to AnimatedWebp. Backdrop, Star
 * and Text do the shared drawing, with positions given as fractions of the picture's size, y
 * growing downwards. An app's colour, point count and names are what set its pictures apart.
 */
using SkiaSharp;

namespace Tumblix.Playtest;

/// <summary>Draws the sample network's icons, pictures, clips and interface pictures.</summary>
internal static class SampleArt
{
    private const int IconSize = 128;
    private const int ImageWidth = 1024;
    private const int ImageHeight = 768;
    private const int VideoWidth = 480;
    private const int VideoHeight = 270;
    private const int VideoFrames = 24;
    private const int FrameMilliseconds = 100;
    private const int HeaderWidth = 512;
    private const int HeaderHeight = 96;

    /// <summary>
    /// Loaded once and shared by all text drawn here, so no caller may dispose it.
    /// </summary>
    private static readonly SKTypeface Face = SKTypeface.FromFile(
        Path.Combine(Engine.BuiltIn.Folder, "Fonts", "Fredoka.ttf")
    );

    public static byte[] Icon(SampleApp app) =>
        Png(
            IconSize,
            IconSize,
            canvas =>
            {
                canvas.Clear(app.Colour);
                Star(canvas, app, IconSize / 2f, IconSize * 0.42f, IconSize * 0.3f, 0);
                Text(canvas, app.Code, IconSize / 2f, IconSize * 0.9f, 22, SKColors.White);
            }
        );

    public static byte[] Image(SampleApp app) =>
        Png(
            ImageWidth,
            ImageHeight,
            canvas =>
            {
                Backdrop(canvas, app, ImageWidth, ImageHeight);
                Star(canvas, app, ImageWidth / 2f, ImageHeight * 0.42f, ImageHeight * 0.26f, 0);
                Text(canvas, $"{app.Line1} {app.Line2}", ImageWidth / 2f, ImageHeight * 0.86f, 84, SKColors.White);
            }
        );

    /// <summary>
    /// Makes a loop of 24 frames at 100 ms each, 2.4 seconds, in which the star crosses the picture
    /// while it hops and spins.
    /// </summary>
    public static byte[] Video(SampleApp app)
    {
        var frames = new List<SKBitmap>();
        try
        {
            for (var i = 0; i < VideoFrames; i++)
            {
                // Runs from 0 to 23/24 and never reaches 1: a frame at 360 degrees would repeat
                // the angle of the first, and the spin would stutter where the clip loops.
                var turn = i / (float)VideoFrames;
                var bitmap = Opaque(VideoWidth, VideoHeight);
                using (var canvas = new SKCanvas(bitmap))
                {
                    Backdrop(canvas, app, VideoWidth, VideoHeight);
                    var x = VideoWidth * (0.2f + 0.6f * turn);
                    // The absolute sine makes two hops a clip: y is 121.5 at frames 0 and 12, and
                    // rises to 67.5 at frames 6 and 18.
                    var y = VideoHeight * (0.45f - 0.2f * MathF.Abs(MathF.Sin(turn * MathF.Tau)));
                    Star(canvas, app, x, y, VideoHeight * 0.22f, turn * 360);
                    Text(canvas, app.Line1, VideoWidth / 2f, VideoHeight * 0.92f, 36, SKColors.White);
                }
                frames.Add(bitmap);
            }
            return AnimatedWebp.Pack(frames, FrameMilliseconds);
        }
        finally
        {
            // The bitmaps must outlive Pack, which encodes them, so they are released only here,
            // also when drawing or packing throws.
            frames.ForEach(frame => frame.Dispose());
        }
    }

    /// <summary>White where the icon shows, clear around its rounded corners.</summary>
    public static byte[] Mask() =>
        Png(
            IconSize,
            IconSize,
            canvas =>
            {
                canvas.Clear(SKColors.Transparent);
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                // Covers 4 to 124 on both axes. Outline strokes the same rectangle, so a change to
                // one needs the same change in the other.
                canvas.DrawRoundRect(4, 4, IconSize - 8, IconSize - 8, 28, 28, paint);
            }
        );

    public static byte[] Outline() =>
        Png(
            IconSize,
            IconSize,
            canvas =>
            {
                canvas.Clear(SKColors.Transparent);
                using var paint = new SKPaint
                {
                    Color = SKColors.White,
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeWidth = 8,
                };
                // A stroke is centred on its path, so a width of 8 reaches 4 pixels to either
                // side: its outer edge lies at 0 and 128, just inside the picture, and its inner
                // edge overlaps the mask's shape by 4.
                canvas.DrawRoundRect(4, 4, IconSize - 8, IconSize - 8, 28, 28, paint);
            }
        );

    /// <summary>The banner over the hub's popup, in one language.</summary>
    public static byte[] Header(string words) =>
        Png(
            HeaderWidth,
            HeaderHeight,
            canvas =>
            {
                canvas.Clear(new SKColor(0xFF, 0xC8, 0x3C));
                // The words are neither measured nor wrapped, so a long text at this size would
                // run off the banner's sides.
                Text(canvas, words, HeaderWidth / 2f, HeaderHeight * 0.7f, 56, new SKColor(0x5A, 0x2A, 0x6A));
            }
        );

    /// <summary>
    /// For frames without transparency: Backdrop has to cover the whole bitmap before anything else
    /// is drawn.
    /// </summary>
    private static SKBitmap Opaque(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));

    /// <summary>
    /// Keeps an alpha channel, which the mask and outline need for their clear parts. The canvas is
    /// disposed before the bitmap is encoded, so the drawing is complete by then.
    /// </summary>
    private static byte[] Png(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            draw(canvas);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Backdrop(SKCanvas canvas, SampleApp app, int width, int height)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, height),
                [app.Colour, app.Colour.Darker()],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>
    /// Draws a white star centred on x and y, turned clockwise by the given degrees; at 0 its first
    /// tip points straight up.
    /// </summary>
    private static void Star(SKCanvas canvas, SampleApp app, float x, float y, float radius, float degrees)
    {
        var points = new SKPoint[app.Points * 2];
        for (var i = 0; i < points.Length; i++)
        {
            // Tips and notches alternate, so a star has twice as many corners as points: 3 points
            // give 6 corners, 60 degrees apart, starting at -90, which is up.
            var angle = (degrees - 90) * MathF.PI / 180 + i * MathF.PI / app.Points;
            // Even corners are tips at the full radius, odd ones are notches at half of it.
            var reach = i % 2 == 0 ? radius : radius * 0.5f;
            points[i] = new(x + reach * MathF.Cos(angle), y + reach * MathF.Sin(angle));
        }
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        using var path = builder.Detach();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Centres the text on x, while y is the baseline and not the middle, so letters stand above
    /// it.
    /// </summary>
    private static void Text(SKCanvas canvas, string text, float x, float y, float size, SKColor colour)
    {
        using var font = new SKFont(Face, size);
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Takes each channel to 60%, dropping the fraction: 0x3E is 62, and 37.2 becomes 37. The
    /// result is opaque whatever the alpha of the colour given.
    /// </summary>
    private static SKColor Darker(this SKColor colour) =>
        new((byte)(colour.Red * 0.6f), (byte)(colour.Green * 0.6f), (byte)(colour.Blue * 0.6f));
}
