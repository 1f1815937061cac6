using SkiaSharp;

namespace Engine;

/// <summary>
/// Software OpenGL keeps each drawing that it is sent in one of 64 places, with a hold on every picture that the
/// drawing reads, and lets go of a place's pictures only when it takes that place for a later drawing: the first place
/// whose drawing is done. A screen's busy frames fill several places, which drawings aside that are done as soon as
/// they are sent never reach. Sent faster than the driver's threads draw them, as many as there are places, they reach
/// every one, but then the driver has filled its list: from then on it takes only the first place, waiting each time
/// for its drawing to be done, and the other places hold what they held for as long as the process runs.
///
/// So one drawing that keeps a thread of the driver busy for a while goes first, and behind it, since those threads do
/// drawings in the order sent, each drawing takes a place of its own: every place but the last is taken once, what it
/// held is let go of, and all are drawn before anything else is sent.
///
/// Whether the list is full is known only from a timing, which a drawing thread kept from its core can fake: it is
/// judged again at each change of screen, never once for good, so that a thread held up once does not leave every
/// later screen's pictures in the driver.
/// </summary>
internal sealed unsafe class DrawingPlaces(Func<string, nint> findGlFunction)
{
    private const int Places = 64;

    // One of the driver's tiles: a single thread of its does the drawing, and the rest stay free for other programs.
    private const int WeightSide = 64;

    // Layers of that tile, blended so that none hides another, which the driver would skip: a thread's 15 to 20 ms
    // here. Doubled when the drawings behind them could not all be sent in time, as on a machine where the drawing
    // thread waits long for a core.
    private const int FirstWeight = 1024;
    private const int MostWeight = 8 * FirstWeight;
    private const int MostTurns = 2;

    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint TimeoutExpired = 0x911B;

    private readonly delegate* unmanaged<uint, uint, nint> _fenceSync = (delegate* unmanaged<
        uint,
        uint,
        nint>)findGlFunction("glFenceSync");
    private readonly delegate* unmanaged<nint, uint, ulong, uint> _clientWaitSync = (delegate* unmanaged<
        nint,
        uint,
        ulong,
        uint>)findGlFunction("glClientWaitSync");
    private readonly delegate* unmanaged<nint, void> _deleteSync = (delegate* unmanaged<nint, void>)findGlFunction(
        "glDeleteSync"
    );

    private int _weight = FirstWeight;

    /// <summary>Whether the driver offers what it takes to know that the weight held out.</summary>
    public bool CanWeigh => _fenceSync != null && _clientWaitSync != null && _deleteSync != null;

    /// <summary>
    /// Takes every place but the last once, each with a drawing of <paramref name="picture"/> into
    /// <paramref name="aside"/> sent on its own, and waits until all are drawn.
    /// </summary>
    /// <param name="send">Sends what Skia handed to OpenGL on to the driver's threads.</param>
    public void LetGoOfAll(GRContext gpu, SKImage picture, SKSurface aside, Action send)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        using var translucent = new SKPaint { Color = new SKColor(255, 255, 255, 128) };
        using var weight = SKSurface.Create(gpu, true, new SKImageInfo(WeightSide, WeightSide));
        var whole = SKRect.Create(WeightSide, WeightSide);
        var isListFull = false;
        for (var turn = 0; turn < MostTurns && !isListFull && weight is not null; turn++)
        {
            for (var layer = 0; layer < _weight; layer++)
                weight.Canvas.DrawImage(picture, whole, sampling, translucent);
            weight.Flush(submit: true);
            send();
            var weightDone = _fenceSync(SyncGpuCommandsComplete, 0);
            send();
            // Done before anything was sent behind it, the weight held nothing back, and says nothing of the list.
            var isBusyBehind = IsBusy(weightDone);
            // The weight and what goes with it take two places, by measure; the last is left, for taking it fills the list.
            for (var place = 3; place < Places; place++)
            {
                aside.Canvas.DrawImage(picture, 0, 0, sampling, null);
                aside.Flush(submit: true);
                send();
                // A full list makes the first drawing behind the weight wait for it: a weight too light to hold them
                // all back still outlasts one.
                if (place == 3 && isBusyBehind && !IsBusy(weightDone))
                {
                    isListFull = true;
                    break;
                }
            }
            var isHeldBack = IsBusy(weightDone);
            _deleteSync(weightDone);
            // Whatever follows would otherwise wait behind the weight in a place of its own, up to the last one.
            gpu.Flush(submit: true, synchronous: true);
            if (isHeldBack)
                return;
            if (!isListFull)
                _weight = Math.Min(2 * _weight, MostWeight);
        }
        aside.Canvas.DrawImage(picture, 0, 0, sampling, null);
        aside.Flush(submit: true, synchronous: true);
    }

    private bool IsBusy(nint fence) => _clientWaitSync(fence, 0, 0) == TimeoutExpired;
}
