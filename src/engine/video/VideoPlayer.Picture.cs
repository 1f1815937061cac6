using SkiaSharp;

namespace Engine;

public sealed partial class VideoPlayer
{
    public const int NoFrame = -1;

    private const int MostFramesBehind = 3;

    private FrameDecoder? _decoder;
    private Texture? _picture;

    // The frame that the picture holds, which in stepped time may lag the frame that shows until something draws it.
    private int _pictured = NoFrame;
    private int _garbledWhenDrawn = NoFrame;

    /// <summary>With the frame's index, while <see cref="ReportsFrames"/> is set.</summary>
    public event Action<long>? FrameReady;

    public event Action? FrameDropped;

    public VideoSurface Surface { get; set; }
    public VideoFit Fit { get; set; } = VideoFit.FitInside;
    public Camera? TargetCamera { get; set; }
    public float CameraAlpha { get; set; } = 1;
    public RenderTexture? TargetTexture { get; set; }
    public Renderer? TargetRenderer { get; set; }
    public string TargetProperty { get; set; } = Material.MainTextureProperty;
    public bool ReportsFrames { get; set; }

    /// <summary>Without it, frames that are only a little late are still shown one by one.</summary>
    public bool SkipsLateFrames { get; set; }

    /// <summary>The index of the frame that shows.</summary>
    [field: NotCopied]
    public int Frame { get; private set; } = NoFrame;

    public Texture? Picture => Frame == NoFrame ? null : PictureOfFrame();

    public override Bounds LocalBounds => default;

    protected internal override float Depth => Surface == VideoSurface.NearPlane ? float.MinValue : float.MaxValue;

    // A frame that is asked for now shows with the next step.
    private int WantedFrame => _open!.FrameAt(_time + (_isRunning ? App.StepSeconds * Speed : 0));

    protected internal override bool IsSeenIn(in CameraView view) =>
        Surface is VideoSurface.FarPlane or VideoSurface.NearPlane
        && view.Camera == TargetCamera
        && Picture is not null;

    protected internal override void Draw(Painter painter)
    {
        var camera = painter.Camera!;
        var picture = Picture!;
        var place = Fit.PlaceIn(picture.Size, camera.PixelRect.Size);
        painter.Begin(null, picture, Matrix4x4.Identity);
        painter.Quad(place.Within(camera.WorldRect), Rect.Unit, Color.White.WithAlpha(CameraAlpha));
    }

    private void UpdatePicture()
    {
        if (_garbledWhenDrawn != NoFrame)
        {
            Fail($"Frame {_garbledWhenDrawn} cannot be decoded.");
            return;
        }

        // Stepped time outruns any worker and keeps nobody waiting, so there the picture waits for its frame: a stepped
        // run then shows and reports the same frames at the same steps however busy the machine is.
        var isStepped = Clock.Source != TimeProvider.System;
        TakePicture(wait: isStepped);
        if (_decoder is not { IsIdle: true } || WantedFrame == Frame)
            return;
        var catchesUp = !SkipsLateFrames && !_isSeeking && WantedFrame - Frame is > 0 and <= MostFramesBehind;
        var next = catchesUp ? Frame + 1 : WantedFrame;

        // There, too, a frame on a camera's plane is seen only once a picture is drawn, which a stepped run does when
        // asked: one that an earlier play has decoded whole from this very file is decoded only then.
        if (isStepped && Surface is (VideoSurface.FarPlane or VideoSurface.NearPlane) && _decoder.Knows(next))
            _decoder.Pass(next);
        else
            _decoder.Request(next);
    }

    private void TakePicture(bool wait)
    {
        if (_decoder!.Take(wait) is not { } taken)
            return;
        if (taken.IsGarbled)
        {
            Fail($"Frame {taken.Index} cannot be decoded.");
            return;
        }

        var dropped = _isRunning && Frame != NoFrame && taken.Index > Frame + 1;
        Frame = taken.Index;
        if (taken.Image is { } image)
            Hold(image);

        if (dropped)
            FrameDropped?.Invoke();
        if (ReportsFrames)
            FrameReady?.Invoke(Frame);
    }

    private Texture? PictureOfFrame()
    {
        if (_pictured == Frame || _decoder is null)
            return _picture;
        if (_decoder.DecodeNow(Frame) is { } image)
            Hold(image);
        else
            _garbledWhenDrawn = Frame;
        return _picture;
    }

    private void Hold(SKImage image)
    {
        if (_picture is null)
            _picture = new(image);
        else
            _picture.Replace(image);
        _pictured = Frame;
        Show(_picture);
    }

    private void Show(Texture picture)
    {
        if (Surface == VideoSurface.Texture && TargetTexture.IsAlive())
            FrameDrawing.Fill(TargetTexture.Open(), picture, Fit.PlaceIn(picture.Size, TargetTexture.Size));
        if (Surface != VideoSurface.Material || !TargetRenderer.IsAlive())
            return;

        // A sprite brings its own main texture, which would hide the material's.
        if (
            TargetRenderer is not SpriteRenderer { Sprite: { } sprite } sprites
            || TargetProperty != Material.MainTextureProperty
        )
            TargetRenderer.OwnMaterial.Set(TargetProperty, picture);
        else if (sprite.Texture != picture)
            sprites.Sprite = new(picture) { Frame = sprite.Frame, Area = sprite.Frame };
    }
}
