/*
 * Clamps the screen's width-to-height ratio to the range in the asset and centres a viewport of
 * that shape. CalculateAspect stores the results and must run before ApplyAspect, which copies
 * them to one camera and does nothing while no limits are loaded.
 */
namespace Kelzo.Cameras;

/// <summary>Works out one aspect, viewport and size for all cameras from the screen and the <see cref="CameraAspect"/>.</summary>
public class CameraSizeCalculator
{
    private CameraAspect? _limits;
    private float? _orthographicSize;
    private float _aspectRatio;
    private Rect _viewport;

    public void CalculateAspect()
    {
        _limits ??= BuiltIn.Load<CameraAspect>(CameraAspect.Path);
        _orthographicSize = null;
        if (_limits is null)
            return;

        _limits.Get(out var tallest, out var widest);
        var screenAspect = (float)Screen.Width / Screen.Height;
        _aspectRatio = Math.Clamp(screenAspect, tallest, widest);

        // At a screen aspect of 2 with a widest of 1.6, the size is 0.8 by 1 and the offset 0.1 by
        // 0.
        var size = Vector2.Min(new(_aspectRatio / screenAspect, screenAspect / _aspectRatio), Vector2.One);
        _viewport = new((Vector2.One - size) / 2, size);

        var isWidthFixed = _limits.FitTo == CameraDimension.Width ? screenAspect <= widest : screenAspect < tallest;
        if (isWidthFixed && _limits.ChangeOrthographicSize)
            _orthographicSize = _limits.FixedCameraWidth / _aspectRatio / 2;
    }

    public void ApplyAspect(Camera camera)
    {
        if (_limits is null)
            return;
        camera.Size = _orthographicSize ?? camera.Size;
        camera.Aspect = _aspectRatio;
        camera.Viewport = _viewport;
    }
}
