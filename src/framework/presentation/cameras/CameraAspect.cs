namespace Kelzo.Cameras;

public enum CameraDimension
{
    Width,
    Height,
}

/// <summary>The screen shapes that the cameras follow. Beyond them the picture gets bars.</summary>
public class CameraAspect : Asset
{
    public const string Path = "Prefabs/Cameras/CameraAspect";
    public const float DefaultCameraWidth = 768;

    internal bool _changeOrthographicSize = true;
    internal Vector2 _screenSizeTallest = Vector2.One;
    internal Vector2 _screenSizeWidest = Vector2.One;
    internal CameraDimension _fitTo = CameraDimension.Width;
    internal float _fixedCameraWidth = DefaultCameraWidth;

    public bool ChangeOrthographicSize => _changeOrthographicSize;
    public CameraDimension FitTo => _fitTo;

    /// <summary>The world width that the cameras show when their size is changed.</summary>
    public float FixedCameraWidth => _fixedCameraWidth;

    public void Get(out float min, out float max)
    {
        var tallest = _screenSizeTallest.X / _screenSizeTallest.Y;
        var widest = _screenSizeWidest.X / _screenSizeWidest.Y;
        (min, max) = (MathF.Min(tallest, widest), MathF.Max(tallest, widest));
    }
}
