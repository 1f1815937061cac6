using SkiaSharp;

namespace Engine;

public sealed partial class Painter
{
    private readonly SKPaint _cutOut = new() { BlendMode = SKBlendMode.DstIn };
    private int _openScopes;

    /// <summary>Keeps what is drawn until <see cref="PopClip"/> inside a rectangle. Clips nest.</summary>
    public void PushClip(Rect area, in Matrix4x4 toWorld)
    {
        OpenScope();
        _canvas.Save();
        var before = _canvas.TotalMatrix;
        _canvas.Concat(toWorld.Flattened().ToSkia());
        _canvas.ClipRect(area.ToSkia());
        _canvas.SetMatrix(before);
    }

    public void PopClip()
    {
        _batcher.Flush();
        _canvas.Restore();
        _openScopes--;
    }

    /// <summary>
    /// Starts content that is cut to a shape: draw it, call <see cref="BeginMaskShape"/>, draw the shape and call
    /// <see cref="EndMasked"/>. It costs two layers the size of the current clip, so clip first.
    /// </summary>
    public void BeginMasked()
    {
        OpenScope();
        _canvas.SaveLayer();
    }

    public void BeginMaskShape()
    {
        OpenScope();
        _canvas.SaveLayer(_cutOut);
    }

    public void EndMasked()
    {
        PopClip();
        PopClip();
    }

    private void OpenScope()
    {
        _batcher.Flush();
        _openScopes++;
    }
}
