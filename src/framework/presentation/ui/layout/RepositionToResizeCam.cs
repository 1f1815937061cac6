/*
 * Shifts an object as the camera's view grows or shrinks against DefaultSize. Waking records the
 * start position and places the object; after that, both EachFrame and the camera manager's event
 * call Refresh, which acts only on a changed size or when forced. GetNewPosition works from the
 * recorded start and not from the present position, so repeated calls don't add up.
 */
using Kelzo.Cameras;

namespace Kelzo.UI.Components;

public enum RepositiontoResizeCamAxis
{
    XAndY,
    XOnly,
    YOnly,
}

/// <summary>Keeps an object in its place towards the screen's edges when the camera shows more or less than it was laid out for.</summary>
public class RepositionToResizeCam : Component
{
    /// <summary>The interface camera, unless another is given.</summary>
    public Camera? Camera;

    public RepositiontoResizeCamAxis RepositionAxis;
    public Vector2 DefaultSize = new(1024, 768);

    /// <summary>Added to the start coordinates, so that it moves like a point that much further out.</summary>
    public float TweakOffset;

    /// <summary>Move by the safe area's insets instead of in proportion.</summary>
    public bool UseAbsolutePosition;

    /// <summary>
    /// Shrinks only the measured view size. The insets of UseAbsolutePosition apply with or without
    /// it.
    /// </summary>
    public bool RespectSafeArea;

    private Vector3 _startPosition;
    private bool _initialized;

    public event Action? PositionUpdated;

    /// <summary>
    /// Setting it doesn't move the object: the new start counts from the next reposition, which
    /// ForceRefresh brings about.
    /// </summary>
    public Vector3 StartPosition
    {
        get => _startPosition;
        set => _startPosition = value;
    }

    public float ScreenWidth { get; protected set; }
    public float ScreenHeight { get; protected set; }

    public static Rect GetSafeArea() => Displays.Main?.SafeArea ?? Screen.Area;

    /// <summary>In fractions of the screen.</summary>
    public static Rect GetScreenSpaceSafeArea()
    {
        var area = GetSafeArea();
        return new(area.Min / Screen.Size, area.Size / Screen.Size);
    }

    public virtual void Refresh() => Refresh(forceReposition: false);

    public virtual void Refresh(bool forceReposition)
    {
        if (!Camera.IsAlive())
            Setup();

        // A view 1000 wide with a safe area of 0.9 of the screen's width counts as 900.
        var size = Camera!.ViewSize * (RespectSafeArea ? GetScreenSpaceSafeArea().Size : Vector2.One);
        // ShouldReposition can refuse even a forced refresh. The size isn't stored in that case,
        // so the next call compares with the old one and asks again.
        if ((!forceReposition && size == new Vector2(ScreenWidth, ScreenHeight)) || !ShouldReposition())
            return;
        (ScreenWidth, ScreenHeight) = (size.X, size.Y);
        Reposition();
    }

    public void ForceRefresh() => Refresh(forceReposition: true);

    public void Reposition() => Reposition(ScreenWidth, ScreenHeight);

    public void Reposition(float screenWidth, float screenHeight)
    {
        Transform.LocalPosition = GetNewPosition(screenWidth, screenHeight);
        PositionUpdated?.Invoke();
    }

    public virtual void Setup()
    {
        Camera = Camera.IfAlive() ?? CameraManager.Instance.GUICamera;
        (ScreenWidth, ScreenHeight) = (Camera.ViewSize.X, Camera.ViewSize.Y);
        // Setup runs again when the camera has gone. Recording the start a second time would take
        // an already shifted position for the original layout.
        if (!_initialized)
            (_startPosition, _initialized) = (Transform.LocalPosition, true);
    }

    public virtual Vector3 GetNewPosition(float screenWidth, float screenHeight)
    {
        // In proportion, a start x of 400 in a view 1280 wide gives (1280 / 1024 - 1) * 400 = 100,
        // so the object goes to 500. A TweakOffset of 40 makes the shift 110.
        var offset = UseAbsolutePosition
            ? InsetOnItsSide() * DefaultSize
            : (new Vector2(screenWidth, screenHeight) / DefaultSize - Vector2.One)
                * (_startPosition.XY + new Vector2(TweakOffset));
        return _startPosition
            + new Vector3(
                RepositionAxis == RepositiontoResizeCamAxis.YOnly ? 0 : offset.X,
                RepositionAxis == RepositiontoResizeCamAxis.XOnly ? 0 : offset.Y,
                0
            );
    }

    protected virtual bool ShouldReposition() => true;

    protected override void WhenWoken()
    {
        Setup();
        Reposition();
        CameraManager.OnOrthograpicCameraSizeChanged += Refresh;
    }

    protected override void EachFrame() => Refresh();

    /// <summary>
    /// The event is static and would otherwise go on calling this component after its end.
    /// </summary>
    protected override void WhenDestroyed() => CameraManager.OnOrthograpicCameraSizeChanged -= Refresh;

    private Vector2 InsetOnItsSide()
    {
        var safe = GetScreenSpaceSafeArea();
        // Both sides point inwards: a safe area from 0.05 to 0.95 gives 0.05 on the left and -0.05
        // on the right, or 51.2 units either way at a width of 1024. A start coordinate of 0
        // counts as right or top.
        return new(
            _startPosition.X < 0 ? safe.Left : safe.Right - 1,
            _startPosition.Y < 0 ? safe.Bottom : safe.Top - 1
        );
    }
}
