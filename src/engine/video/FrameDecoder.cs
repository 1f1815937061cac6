using SkiaSharp;

namespace Engine;

/// <summary>Decodes a clip's frames on a worker, one at a time.</summary>
internal sealed class FrameDecoder : IDisposable
{
    private const int NoFrame = -1;

    // None when the clip's file can no longer be read, and then every frame is garbled.
    private readonly SKCodec? _codec;
    private readonly SKCodecFrameInfo[] _frames;
    private readonly SKBitmap _canvas;
    private int _onCanvas = NoFrame;
    private Task<(int Frame, SKImage? Image)>? _work;

    public FrameDecoder(VideoClip clip)
    {
        using var data = clip.OpenData();
        _codec = data is null ? null : SKCodec.Create(data);
        _frames = _codec?.FrameInfo ?? [];
        _canvas = new(Texture.Layout(clip.Width, clip.Height));
    }

    public bool IsIdle => _work is null;

    public void Request(int frame) => _work = MainThread.Background(() => (frame, Decode(frame)));

    /// <summary>The requested frame once it is ready, without an image if it is garbled.</summary>
    public (int Frame, SKImage? Image)? Take(bool wait)
    {
        if (_work is not { } work || !(wait || work.IsCompleted))
            return null;
        _work = null;
        return work.Result;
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
        }
        return SKImage.FromPixelCopy(_canvas.Info, _canvas.GetPixels());
    }
}
