using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

public partial class Texture
{
    // A few bytes from a server can claim any size.
    private const int LongestSide = 8192;

    /// <summary>A launch's pictures from files, and those of them on their way.</summary>
    internal sealed class FilesState
    {
        public readonly List<Texture> FromFiles = [];
        public readonly List<Texture> Uploading = [];

        // Asked for ahead, and started only before the next frame, once the pictures that a closed screen left are gone.
        public readonly List<Texture> Wanted = [];

        // Since the last frame began, as a piece of the map that the view has left, or a page made again from a smaller
        // level.
        public bool IsAnyFreedOnGpu;
    }

    private static FilesState Pictures => Launch.Current.Texture;

    private static List<Texture> FromFiles => Pictures.FromFiles;

    private static List<Texture> Uploading => Pictures.Uploading;

    private static List<Texture> Wanted => Pictures.Wanted;

    // A screen asks for its pictures as it is built, and the change of screen then lets go of what its last frame did
    // not show: a picture asked for so lately, and not drawn since, is the coming screen's, which would otherwise be
    // decoded on the drawing thread the first time that it shows, in the middle of play.
    private const int StepsAskedAhead = 60;

    private string? _file;

    // The step when it was last asked for ahead, and how many frames had been drawn by then.
    private (int Step, int FramesDrawn)? _askedAt;
    private Task<SKImage?>? _decoding;
    private PageUpload? _upload;

    /// <summary>From PNG or JPEG data; none if it is no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> data) =>
        DecodeImage(data) is { } image ? new(image) { Changes = false } : null;

    /// <summary>
    /// Frees the pixels of built-in pictures that the last frame did not show, except those asked for ahead in the
    /// last second and not drawn since, which the screen coming is about to draw; they come back when needed. Other
    /// textures go with their owners, or with the garbage that a host's <see cref="Collector"/> sweeps.
    /// </summary>
    public static void ReleaseUnused()
    {
        foreach (var texture in FromFiles)
        {
            if (texture.IsAskedAheadLately)
                continue;
            if (texture._lastDrawn == 0 || texture._lastDrawn < FrameDrawing.FramesDrawn)
            {
                Wanted.Remove(texture);
                texture.Release();
                texture.DropDecoding();
            }
        }
    }

    /// <summary>
    /// Frees the pixels of built-in pictures last shown only in a scene that now shows nothing, as a screen does once it
    /// has closed, also those that its last frames, under the change's cover, left undrawn. Each frame does so before it
    /// draws, so that they are gone before the next screen's pictures are made; whether any went. Pictures that the next
    /// screen asked for and that are yet to be made are still made.
    /// </summary>
    internal static bool ReleaseLeftBehind()
    {
        var released = false;
        foreach (var texture in FromFiles)
        {
            if (texture.IsLoaded && texture._shownIn is { IsShowing: false })
            {
                texture.Release();
                released = true;
                // One that the next screen asked for as it was built is made again with that screen's other pictures,
                // once these are gone, and not on the drawing thread the first time that it shows.
                if (!texture.IsAskedAheadLately)
                    Wanted.Remove(texture);
                else if (!Wanted.Contains(texture))
                    Wanted.Add(texture);
            }
        }
        // Skia keeps what freed pictures held for reuse, and the driver frees a texture only once the frames that used
        // it are done and it has drawn again: under software OpenGL both are the process's memory, and they go before
        // the next screen's pictures, or this frame's.
        var pictures = Pictures;
        if ((released || pictures.IsAnyFreedOnGpu) && Display.Gpu is { } gpu)
        {
            if (released)
            {
                gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
                // A page drawn into a picture in memory is read back whole, and Skia keeps that copy in a cache of
                // its own, apart from the GPU's, until something next looks there: the map's page, 16 MB, for a run.
                SKGraphics.PurgeResourceCache();
            }
            gpu.Flush(submit: true, synchronous: true);
            Display.LetGoOfFreedPictures(isScreenGone: released);
        }
        pictures.IsAnyFreedOnGpu = false;
        return released;
    }

    // A page's or a piece's picture, but not a film's: a film drops its last picture each time it is drawn into, which
    // Skia keeps for reuse, and a frame that waited for the driver each time would cost far more.
    private void NoteFreedOnGpu() =>
        Pictures.IsAnyFreedOnGpu |= _file is not null && _image is { IsTextureBacked: true };

    /// <summary>Whether a picture asked for ahead is yet to be made.</summary>
    internal static bool IsAnyWanted
    {
        get
        {
            foreach (var texture in Wanted)
            {
                if (!texture.IsLoaded)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Frees the pixels of a built-in picture now, and stops its decoding; they come back when needed.</summary>
    internal void LetGo()
    {
        if (_file is null)
            return;
        Wanted.Remove(this);
        Release();
        DropDecoding();
    }

    /// <summary>
    /// The pictures from files asked for ahead, yet to be drawn since, and made or on their way: what a screen that is
    /// about to be covered has asked for and not shown. Those that the cover's opening does not show either are pictures
    /// that the screen draws only once it is uncovered, and need not be held meanwhile (<see cref="SetAsideUndrawn"/>).
    /// Not the pieces of a picture in pieces, which their own view asks for and lets go: one that the map's view came
    /// near as it left would otherwise be asked for again as the run, covered meanwhile, is uncovered, and held there.
    /// </summary>
    public static List<Texture> UndrawnAskedAhead()
    {
        var undrawn = new List<Texture>();
        foreach (var texture in FromFiles)
        {
            if (!texture.IsPiece && texture.IsUndrawnSinceAsked && (texture.IsLoaded || texture.IsDecodingAhead))
                undrawn.Add(texture);
        }
        return undrawn;
    }

    /// <summary>
    /// As a popup starts to cover a screen, of the pictures that the screen has asked for and not drawn: lets go of those
    /// yet to be made, before they are, so that the popup's own pictures are not made beside them. A screen built just
    /// before its popup, as the run is under the picker, would otherwise hold pages that it draws only once the popup
    /// has gone. One that the popup's opening draws, or that is asked for again meanwhile, is made then.
    /// </summary>
    public static void HoldBackUnmade(List<Texture> pictures)
    {
        foreach (var texture in pictures)
        {
            if (texture.IsAlive() && !texture.IsLoaded)
                texture.LetGo();
        }
    }

    /// <summary>
    /// Lets go of those of the pictures that are still undrawn since they were asked for, and gives them, to be asked
    /// for again once the screen that wants them shows.
    /// </summary>
    public static List<Texture> SetAsideUndrawn(IEnumerable<Texture> pictures)
    {
        var setAside = new List<Texture>();
        foreach (var texture in pictures)
        {
            if (texture.IsAlive() && texture.IsUndrawnSinceAsked)
            {
                texture.LetGo();
                setAside.Add(texture);
            }
        }
        return setAside;
    }

    private bool IsUndrawnSinceAsked => _askedAt is var (_, drawn) && _lastDrawn <= drawn;

    /// <summary>The size that a PNG or JPEG header claims, read without decoding the picture; none for what is no picture.</summary>
    public static (int Width, int Height)? SizeOf(ReadOnlySpan<byte> data)
    {
        using var bytes = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(bytes);
        return codec is null ? null : (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>The size that a picture file's header claims, read without decoding the rest; none for what is no picture.</summary>
    public static (int Width, int Height)? SizeOfFile(string file)
    {
        using var codec = SKCodec.Create(file);
        return codec is null ? null : (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>
    /// Decodes a picture no wider or taller than <paramref name="longestSide"/>, on any thread, into straight-alpha
    /// pixels row by row from the bottom; the header is read first, and a larger picture is never decoded. None for
    /// what is no picture, or a larger one. <see cref="FromPixels"/> makes the texture, on the main thread.
    /// </summary>
    public static unsafe (int Width, int Height, ByteColor[] Pixels)? DecodePixels(
        ReadOnlySpan<byte> data,
        int longestSide
    )
    {
        using var bytes = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(bytes);
        if (codec is not { Info: var size } || size.Width > longestSide || size.Height > longestSide)
            return null;

        var pixels = new ByteColor[size.Width * size.Height];
        fixed (ByteColor* start = pixels)
        {
            if (
                codec.GetPixels(Layout(size.Width, size.Height, SKAlphaType.Unpremul), (nint)start)
                != SKCodecResult.Success
            )
                return null;
        }
        FlipRows(pixels, size.Width);
        return (size.Width, size.Height, pixels);
    }

    /// <summary>A texture that takes the pixels over, uncopied; nothing else may change them afterwards.</summary>
    public static Texture FromPixels(int width, int height, ByteColor[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        return new(width, height) { _pixels = pixels };
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>
    /// Has a picture from a file decoded in the background, so that the first frame that shows it need not wait. The
    /// decoding starts before the next frame, once the pictures that a closed screen left have gone, so that a screen's
    /// pictures and the next one's are never held together; before a window's first picture, at once. A run that is
    /// not drawing decodes nothing ahead.
    /// </summary>
    public void DecodeAhead()
    {
        if (_file is null || !Display.IsDrawing)
            return;
        _askedAt = (Clock.Frame, FrameDrawing.FramesDrawn);
        _askedFor = Catalog.SceneBeingBuilt;
        // Before a window's first picture no screen has left any behind, and the launch takes long enough for its own
        // pages to be decoded while it goes on.
        if (FrameDrawing.FramesDrawn == 0 && (Display.Gpu is not null || Display.IsComing))
            StartDecodingAhead();
        else if (!Wanted.Contains(this))
            Wanted.Add(this);
    }

    private bool IsAskedAheadLately =>
        _askedAt is var (step, drawn) && Clock.Frame - step <= StepsAskedAhead && _lastDrawn <= drawn;

    /// <summary>Starts decoding the pictures asked for ahead since the last frame.</summary>
    private static void StartWanted()
    {
        foreach (var texture in Wanted)
            texture.StartDecodingAhead();
        Wanted.Clear();
    }

    private void StartDecodingAhead()
    {
        if (IsLoaded || _decoding is not null || _upload is not null)
            return;
        if (PageUpload.StartAhead(_file!, Width, Height, LevelsToLeaveOutAhead) is { } upload)
        {
            _upload = upload;
            Uploading.Add(this);
        }
        else
            _decoding = StartDecoding();
    }

    internal bool IsDecodingAhead => _decoding is not null || _upload is not null || !IsLoaded && Wanted.Contains(this);

    /// <summary>
    /// Copies what has been decoded ahead onto the GPU, before each frame is drawn, and makes the pictures whose every
    /// row has come; their pixels never wait whole in memory.
    /// </summary>
    internal static void UploadDecoded()
    {
        StartWanted();
        for (var i = Uploading.Count - 1; i >= 0; i--)
        {
            var texture = Uploading[i];
            if (texture._upload!.Pump() && texture.TakeUpload() is { } image)
                texture.Show(image);
        }
    }

    /// <summary>
    /// Reads only the size now. The pixels are decoded when something asks for them ahead, as a sprite of the page
    /// does, or else when the picture is first drawn: an atlas whose one sprite is used costs only that one's page.
    /// </summary>
    internal static Texture FromFile(string file)
    {
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException("It is no picture.");
        var texture = new Texture(codec.Info.Width, codec.Info.Height) { _file = file };
        FromFiles.Add(texture);
        return texture;
    }

    private static SKImage? DecodeImage(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return DecodeImage(data);
    }

    private static SKImage? DecodeImage(SKData? data)
    {
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LongestSide, Height: <= LongestSide } size })
            return null;
        using var bitmap = new SKBitmap(Layout(size.Width, size.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        // A picture with no clear or translucent pixel says so, and is drawn without blending: the same pixels. Copied
        // once, for an image that would share the bitmap's pixels calls back into managed code when it is freed.
        if (HoldsOnlyOpaque(bitmap.GetPixelSpan()))
            return SKImage.FromPixelCopy(
                bitmap.Info.WithAlphaType(SKAlphaType.Opaque),
                bitmap.GetPixels(),
                bitmap.RowBytes
            );
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static bool HoldsOnlyOpaque(ReadOnlySpan<byte> premultiplied)
    {
        var alphas = uint.MaxValue;
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(premultiplied))
            alphas &= pixel;
        return alphas >> 24 == byte.MaxValue;
    }

    private Task<SKImage?> StartDecoding()
    {
        var file = _file!;
        // Read outside the managed heap: pages are megabytes, and each such array would bring a full collection nearer.
        return Task.Run(() =>
        {
            using var data = SKData.Create(file);
            return DecodeImage(data);
        });
    }

    /// <summary>A picture decoded ahead and never shown is freed now, not whenever the collector comes to it.</summary>
    private void DropDecoding()
    {
        _decoding?.ContinueWith(
            static decoded => decoded.Result?.Dispose(),
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously
        );
        _decoding = null;
    }

    private SKImage DecodeFile()
    {
        _upload ??= _decoding is null ? PageUpload.Start(_file!, Width, Height, _levelsToLeaveOut) : null;
        if (TakeUpload() is { } uploaded)
        {
            _uploadedTo = Display.Gpu;
            return uploaded;
        }
        var image = (_decoding ?? StartDecoding()).Result;
        _decoding = null;
        if (image is null)
            Log.Error($"The picture {_file} cannot be read.");
        return image ?? ImageFromPixels();
    }

    /// <summary>Ends the upload under way: the picture that it made, or none if it failed or was not to finish.</summary>
    private SKImage? TakeUpload(bool finish = true)
    {
        if (_upload is not { } upload)
            return null;
        _upload = null;
        Uploading.Remove(this);
        if (!finish)
        {
            upload.Dispose();
            return null;
        }
        // A picture that fails to come in a smaller level's place leaves the one shown as it is.
        if (upload.Finish(out var levelsOwed) is not { } image)
            return null;
        (_levelsOwed, _levelsLeftOut, _madeAt) = (levelsOwed, upload.LevelsLeftOut, FrameDrawing.FramesDrawn);
        // Only the first picture goes without them: any later page has its levels at once, as it comes.
        if (FrameDrawing.FramesDrawn > 1)
            MakeOwedLevels();
        return image;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        var image = WholeImage;
        using var inMemory = image.IsTextureBacked ? image.ToRasterImage() : null;
        using var data = (inMemory ?? image).Encode(format, quality);
        return data.ToArray();
    }
}
