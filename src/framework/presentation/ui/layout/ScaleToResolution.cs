/*
 * Enlarges its object on waking by the mismatch between the screen's proportions and those of
 * _defaultSize, and shifts it away from the anchored edge to match. Both steps build on the
 * current transform, so a second run would add to the first.
 */
using Kelzo.Cameras;

namespace Kelzo.UI.Components.Scaling;

public enum ScaleToResolutionAnchor
{
    None,
    Left,
    Right,
    Bottom,
    Top,
}

public enum ScaleToResolutionType
{
    All,
    WidthOnly,
    HeightOnly,
}

/// <summary>Grows its object once, by as much as the screen's shape differs from the one it was laid out for.</summary>
public class ScaleToResolution : Component
{
    internal Vector2 _defaultSize = new(1024, 768);
    internal ScaleToResolutionAnchor _anchor;
    internal ScaleToResolutionType _scaleType;
    internal Camera? _cameraToUse;

    private Vector3 AwayFromAnchor =>
        _anchor switch
        {
            ScaleToResolutionAnchor.Left => Vector3.UnitX,
            ScaleToResolutionAnchor.Right => -Vector3.UnitX,
            ScaleToResolutionAnchor.Bottom => Vector3.UnitY,
            ScaleToResolutionAnchor.Top => -Vector3.UnitY,
            _ => Vector3.Zero,
        };

    protected override void WhenWoken()
    {
        var fit = _defaultSize / Screen.Size;
        // The larger share over the smaller is never below 1, and equal proportions give exactly
        // 1. A screen of 1920 by 1080 gives 0.711 / 0.533, about 1.33.
        var ratio = MathF.Max(fit.X, fit.Y) / MathF.Min(fit.X, fit.Y);
        _cameraToUse ??= CameraManager.Instance.GUICamera;

        // With that ratio and a camera Size of 300, a Left anchor moves the object 100 to the
        // right; None leaves it in place.
        Transform.LocalPosition += AwayFromAnchor * _cameraToUse.Size * (ratio - 1);
        Transform.LocalScale *= new Vector3(
            _scaleType == ScaleToResolutionType.HeightOnly ? 1 : ratio,
            _scaleType == ScaleToResolutionType.WidthOnly ? 1 : ratio,
            1
        );
    }
}
