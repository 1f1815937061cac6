using SkiaSharp;

namespace Engine;

/// <summary>
/// A page on the GPU keeps only the levels that its screen draws: one drawn everywhere at least twice shrunk never reads
/// its full size, so it starts from a smaller level, the same picture at a quarter of the memory. Under software OpenGL
/// that memory is the process's. What a screen drew is learned while it shows, and the page's next load starts from
/// there; a page drawn finer than it holds is made again from the finer level.
/// </summary>
public partial class Texture
{
    // The driver may count a pixel's texels as few as 1/√2 of them, choose the nearest level to that, and reckon its
    // logarithm roughly: a level is never read where each pixel spans a little over twice as many texels as it has.
    private const float LevelMargin = 1.1f;

    // A page that a screen has drawn so long has shown how it is drawn there.
    private const int FramesToLearnLevels = 60;

    // A larger page takes long to make again, and would show a coarser level meanwhile when it is drawn finer.
    private const int MostTexelsWithoutLevels = 1 << 21;

    // Of the picture shown now, and of the next one made.
    private int _levelsLeftOut;
    private int _levelsToLeaveOut;

    private int _finestLevelDrawn = int.MaxValue;

    // The finest level that each screen drew, by its scene's name, as it last let the page go; and the screen that is
    // being built when the page was last asked for ahead, if one was.
    private Dictionary<string, int>? _levelsOnScreens;
    private string? _askedFor;
    private int _madeAt;
    private bool _hasShedLevels;

    /// <summary>
    /// Notes, before anything is drawn from it, the fewest texels a pixel at which it is drawn; 0 where that is
    /// unknown, as in a program that works out its own coordinates. A picture that lacks the level needed is made
    /// from it: at once if it is yet to be made, else in the background, the coarser level shown meanwhile.
    /// </summary>
    internal void NoteTexelsAPixel(float texels)
    {
        if (_file is null)
            return;
        var level = LevelDrawnAt(texels);
        _finestLevelDrawn = Math.Min(_finestLevelDrawn, level);
        // What is on its way would lack the level: it makes way for a picture that has it.
        if (_upload is { } coming && coming.LevelsLeftOut > level)
            TakeUpload(finish: false);
        if (_image is null)
            _levelsToLeaveOut = Math.Min(_levelsToLeaveOut, level);
        else if (level < _levelsLeftOut && _upload is null)
        {
            _levelsToLeaveOut = level;
            StartLevels(level);
        }
    }

    /// <summary>
    /// Makes again from a smaller level, in the background, each page that its screen has drawn only at that level or
    /// coarser for a while since it was made; once while the screen shows it. Before each frame.
    /// </summary>
    internal static void ShedUndrawnLevels()
    {
        foreach (var texture in FromFiles)
        {
            var isLearnt =
                texture._lastDrawn == FrameDrawing.FramesDrawn
                && FrameDrawing.FramesDrawn - texture._madeAt >= FramesToLearnLevels;
            if (
                isLearnt
                && !texture._hasShedLevels
                && texture._upload is null
                && texture._uploadedTo is not null
                && texture._finestLevelDrawn > texture._levelsLeftOut
                && texture._finestLevelDrawn != int.MaxValue
            )
            {
                texture._hasShedLevels = true;
                texture._levelsToLeaveOut = texture._finestLevelDrawn;
                texture.StartLevels(texture._finestLevelDrawn);
            }
        }
    }

    /// <summary>How many of its largest levels the picture shown now goes without.</summary>
    internal int LevelsLeftOut => _levelsLeftOut;

    /// <summary>
    /// One piece of a picture cut in pieces, which a screen holds only while its view is near: the view tells how
    /// finely it is to be drawn before it is first drawn (<see cref="DecodeAheadFor"/>).
    /// </summary>
    internal bool IsPiece { get; set; }

    /// <summary>
    /// Has a page decoded in the background, as <see cref="DecodeAhead"/> does, for a drawing at about so many texels a
    /// pixel: one yet to be made starts from the finest level that such a drawing reads. A view of a whole map, which
    /// draws each piece at two or three texels a pixel, so holds its pieces at a quarter of the memory; drawn finer as
    /// the view zooms in, a piece is made again from the finer level in the background before the coarser shows.
    /// </summary>
    internal void DecodeAheadFor(float texelsAPixel)
    {
        if (!IsLoaded && _decoding is null && _upload is null)
            _levelsToLeaveOut = LevelDrawnAt(texelsAPixel);
        DecodeAhead();
    }

    /// <summary>
    /// Drawn by particles, which differ in size and grow or shrink as they live: what a screen has drawn of it so far
    /// tells little of how it is drawn there, so it keeps every level and is made once.
    /// </summary>
    internal bool IsDrawnAtAnySize { get; set; }

    /// <summary>The picture at its full size, for whoever reads its pixels.</summary>
    private SKImage WholeImage
    {
        get
        {
            if (_levelsLeftOut > 0 || _upload?.LevelsLeftOut > 0)
            {
                _levelsToLeaveOut = 0;
                DropImage();
            }
            return Image;
        }
    }

    /// <summary>The finest level that a drawing at so many texels a pixel reads; the smallest one for none.</summary>
    private int LevelDrawnAt(float texels)
    {
        var most =
            !IsDrawnAtAnySize && Width * Height <= MostTexelsWithoutLevels
                ? PageUpload.MostLevelsLeftOut(Width, Height)
                : 0;
        var level = 0;
        while (level < most && texels > LevelMargin * (2 << level))
            level++;
        return level;
    }

    /// <summary>
    /// Once its screen lets it go, the next load of the page starts from the finest level that was drawn, and the screen
    /// keeps that level for its own next time.
    /// </summary>
    private void LearnLevels()
    {
        if (_finestLevelDrawn != int.MaxValue)
        {
            _levelsToLeaveOut = _finestLevelDrawn;
            if (_shownIn is { } screen)
                (_levelsOnScreens ??= new(StringComparer.Ordinal))[screen.Name] = _finestLevelDrawn;
        }
        (_finestLevelDrawn, _hasShedLevels) = (int.MaxValue, false);
    }

    /// <summary>
    /// Where a page asked for ahead starts: from the level that the screen asking for it drew last time, where known,
    /// for pages that screens share are drawn at sizes of each screen's own; else as the page's next load does.
    /// </summary>
    private int LevelsToLeaveOutAhead =>
        _askedFor is { } screen && _levelsOnScreens?.GetValueOrDefault(screen, -1) is >= 0 and var level
            ? level
            : _levelsToLeaveOut;

    /// <summary>Starts making the picture again from that level; the one shown stays until it comes.</summary>
    private void StartLevels(int level)
    {
        if (PageUpload.Start(_file!, Width, Height, level) is not { } upload)
            return;
        TakeUpload(finish: false);
        _upload = upload;
        Uploading.Add(this);
    }

    /// <summary>Shows a picture that came in the background, in place of any shown before.</summary>
    private void Show(SKImage image)
    {
        DropSampler();
        NoteFreedOnGpu();
        _image?.Dispose();
        (_image, _uploadedTo) = (image, Display.Gpu);
    }
}
