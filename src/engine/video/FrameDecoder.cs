using SkiaSharp;

namespace Engine;

/// <summary>A frame taken from the decoder: with its picture, garbled, or passed over without being decoded.</summary>
internal readonly record struct TakenFrame(int Index, SKImage? Image, bool IsPassed = false)
{
    public bool IsGarbled => Image is null && !IsPassed;
}

/// <summary>Decodes a clip's frames on a worker, one at a time.</summary>
internal sealed class FrameDecoder : IDisposable
{
    private const int NoFrame = -1;

    // None when the clip's file can no longer be read, and then every frame is garbled.
    private readonly SKCodec? _codec;
    private readonly SKCodecFrameInfo[] _frames;
    private readonly SKBitmap _canvas;
    private readonly FilmFrames? _known;
    private int _onCanvas = NoFrame;
    private Task<TakenFrame>? _work;

    public FrameDecoder(VideoClip clip)
    {
        using var data = clip.OpenData();
        _codec = data is null ? null : SKCodec.Create(data);
        _frames = _codec?.FrameInfo ?? [];
        _canvas = new(Texture.Layout(clip.Width, clip.Height));
        _known = _codec is null ? null : clip.KnownFrames;
    }

    public bool IsIdle => _work is null;

    public void Request(int frame) => _work = MainThread.Background(() => new TakenFrame(frame, Decode(frame)));

    /// <summary>Whether the frame has been decoded whole from this very file before, in this launch or another.</summary>
    public bool Knows(int frame) => _known?.IsWhole(frame) == true;

    /// <summary>Takes the frame in turn, as <see cref="Request"/> would, but leaves it to be decoded when it is wanted.</summary>
    public void Pass(int frame) => _work = Task.FromResult(new TakenFrame(frame, null, IsPassed: true));

    /// <summary>The requested frame once it is ready.</summary>
    public TakenFrame? Take(bool wait)
    {
        if (_work is not { } work || !(wait || work.IsCompleted))
            return null;
        _work = null;
        return work.Result;
    }

    /// <summary>Decodes a frame that was passed over, on the calling thread, once the worker is done.</summary>
    public SKImage? DecodeNow(int frame)
    {
        // What the worker decoded stays for the next take.
        _work?.Wait();
        return Decode(frame);
    }

    public void Dispose() =>
        (_work ?? Task.CompletedTask).ContinueWith(
            _ =>
            {
                Take(wait: true)?.Image?.Dispose();
                _canvas.Dispose();
                _codec?.Dispose();
            },
            TaskScheduler.Default
        );

    // Most frames only patch the one before, so decoding starts from a whole frame or from what the canvas holds.
    private SKImage? Decode(int frame)
    {
        // A file changed under the clip may hold fewer frames than the clip was read with.
        if (_codec is null || frame >= _frames.Length)
            return null;
        var first = frame;
        while (first > 0 && first - 1 != _onCanvas && _frames[first].RequiredFrame != NoFrame)
            first--;

        for (var next = first; next <= frame; next++)
        {
            var options = new SKCodecOptions(next, _frames[next].RequiredFrame == NoFrame ? NoFrame : next - 1);
            if (_codec.GetPixels(_canvas.Info, _canvas.GetPixels(), options) != SKCodecResult.Success)
                return null;
            _onCanvas = next;
            _known?.Found(next);
        }
        return SKImage.FromPixelCopy(_canvas.Info, _canvas.GetPixels());
    }
}
