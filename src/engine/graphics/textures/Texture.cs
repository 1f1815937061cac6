using SkiaSharp;

namespace Engine;

/// <summary>A picture to draw with. Pixels count from the bottom left.</summary>
public partial class Texture : Asset
{
    // Plain filtering is sharp down to half size; Skia changes to the smaller levels only below that.
    private static readonly SKSamplingOptions Filtering = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private SKImage? _image;
    private SKShader? _sampler;
    private SKShader? _fullSizeSampler;
    private GRContext? _uploadedTo;

    // The OpenGL texture of a page whose smaller levels are yet to be made, until something draws from them.
    private uint _levelsOwed;
    private int _lastDrawn;

    // The one scene whose renderers showed it in the frame drawn then; none for several scenes, or for an overlay.
    private int _shownAt;
    private Scene? _shownIn;

    /// <summary>A clear picture.</summary>
    public Texture(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    internal Texture(SKImage image) => Replace(image);

    public int Width { get; private protected set; }
    public int Height { get; private protected set; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Whether it tiles beyond its edges, or stretches their pixels.</summary>
    public bool Repeats
    {
        get;
        set
        {
            field = value;
            DropSampler();
        }
    }

    internal bool IsOnGpu => _uploadedTo is not null || _image is { IsTextureBacked: true };

    /// <summary>Whether it holds memory for pixels just now.</summary>
    public bool IsLoaded => _image is not null || _pixels is not null;

    /// <summary>Reads it in fractions from the bottom left.</summary>
    internal SKShader Sampler => Drawn(_sampler ??= MakeSampler(Changes ? new(SKFilterMode.Linear) : WithLevels()));

    /// <summary>
    /// Reads it as <see cref="Sampler"/> does but from its full size alone, which is all that smaller levels give a
    /// picture drawn at less than √2 texels a pixel: the same picture, for a software renderer at a fraction of the cost.
    /// </summary>
    private SKShader FullSizeSampler => Drawn(_fullSizeSampler ??= MakeSampler(new(SKFilterMode.Linear)));

    /// <param name="isShrunk">Drawn at √2 texels a pixel or more, somewhere.</param>
    internal SKShader SamplerFor(bool isShrunk) =>
        isShrunk && !AreLevelsWaiting() || Changes ? Sampler : FullSizeSampler;

    /// <summary>
    /// Whether the smaller levels are yet to be made and this is the first frame drawn, which shows the full size
    /// alone rather than wait for them: the game's first picture comes sooner, and the next frame that draws the page
    /// shrunk makes them.
    /// </summary>
    private bool AreLevelsWaiting()
    {
        _ = Image;
        return _levelsOwed != 0 && FrameDrawing.FramesDrawn == 1;
    }

    internal void NoteShownIn(Scene? scene)
    {
        if (_shownAt != FrameDrawing.FramesDrawn)
            (_shownAt, _shownIn) = (FrameDrawing.FramesDrawn, scene);
        else if (_shownIn != scene)
            _shownIn = null;
    }

    /// <summary>Is replaced so often that smaller levels are not worth making.</summary>
    private protected bool Changes { get; set; }

    private SKImage Image
    {
        get
        {
            ThrowIfDestroyed();
            if (_image is not null && _uploadedTo is { } gpu && gpu != Display.Gpu)
                DropImage();
            return _image ??= OnTheGpu(MakeImage());
        }
    }

    /// <summary>Whether its picture is known to hold no clear or translucent pixel, and so is drawn without blending.</summary>
    internal bool IsOpaque => Image.AlphaType == SKAlphaType.Opaque;

    /// <summary>Whether its picture, made already, is opaque; reading it makes none.</summary>
    internal bool IsMadeOpaque => _image is { AlphaType: SKAlphaType.Opaque };

    internal static SKImageInfo Layout(int width, int height, SKAlphaType alpha = SKAlphaType.Premul) =>
        new(width, height, SKColorType.Rgba8888, alpha);

    /// <summary>Shows another image from now on, and takes over disposing it.</summary>
    internal void Replace(SKImage image)
    {
        Release();
        (_image, Width, Height, Changes) = (image, image.Width, image.Height, true);
    }

    protected override void WhenDestroyed() => Release();

    /// <summary>
    /// A picture from a file moves to the GPU as a whole, so that it is not kept both there and in memory; the file
    /// brings it back should the GPU go.
    /// </summary>
    private SKImage OnTheGpu(SKImage image)
    {
        if (_file is null || Display.Gpu is not { } gpu || image.IsTextureBacked)
            return image;
        var uploaded = image.ToTextureImage(gpu, mipmapped: true);
        if (uploaded is null)
            return image;
        image.Dispose();
        _uploadedTo = gpu;
        return uploaded;
    }

    private protected virtual SKImage MakeImage() =>
        _pixels is null && _file is not null ? DecodeFile() : ImageFromPixels();

    private protected void Release()
    {
        LearnLevels();
        DropImage();
        _pixels = null;
        // Made again, it is the screen's that asks for it or shows it next, and no longer goes with the last one's.
        _shownIn = null;
    }

    private void DropImage()
    {
        TakeUpload(finish: false);
        DropSampler();
        NoteFreedOnGpu();
        _image?.Dispose();
        (_image, _uploadedTo, _levelsOwed, _levelsLeftOut) = (null, null, 0, 0);
    }

    private SKShader Drawn(SKShader sampler)
    {
        _lastDrawn = FrameDrawing.FramesDrawn;
        return sampler;
    }

    // The picture may start from a smaller level than the texture's size: it is read in fractions of its own.
    private SKShader MakeSampler(SKSamplingOptions sampling)
    {
        var edge = Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var image = Image;
        var fractions = new Matrix3x2(1f / image.Width, 0, 0, -1f / image.Height, 0, 1);
        return image.ToShader(edge, edge, sampling, fractions.ToSkia());
    }

    /// <summary>Reads from the smaller levels too, once they are there.</summary>
    private SKSamplingOptions WithLevels()
    {
        _ = Image;
        MakeOwedLevels();
        return Filtering;
    }

    private void MakeOwedLevels()
    {
        if (_levelsOwed != 0)
            PageUpload.MakeSmallerLevels(_levelsOwed);
        _levelsOwed = 0;
    }

    private void DropSampler()
    {
        _sampler?.Dispose();
        _fullSizeSampler?.Dispose();
        (_sampler, _fullSizeSampler) = (null, null);
        DropPart();
    }
}
