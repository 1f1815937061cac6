using Kelzo.Cameras;

namespace Kelzo.UI.Utilities;

/// <summary>What the interface camera sees, in its world units. Measured at the first use.</summary>
public static class ScreenUtility
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public float ScreenHeight = -1;
        public float ScreenWidth = -1;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public static float ScreenHeight
    {
        get
        {
            CheckUpdateDimensions();
            return Own.ScreenHeight;
        }
    }

    public static float ScreenWidth
    {
        get
        {
            CheckUpdateDimensions();
            return Own.ScreenWidth;
        }
    }

    public static float HalfScreenHeight => ScreenHeight / 2;
    public static float HalfScreenWidth => ScreenWidth / 2;

    /// <summary>A negative buffer asks for that far inside the edges.</summary>
    public static bool IsPointOnScreen(Vector3 point, float edgeBuffer) =>
        MathF.Abs(point.X) <= HalfScreenWidth + edgeBuffer && MathF.Abs(point.Y) <= HalfScreenHeight + edgeBuffer;

    public static void UpdateDimensions()
    {
        var camera = CameraManager.Instance.GUICamera;
        Own.ScreenHeight = 2 * camera.Size;
        Own.ScreenWidth = camera.Aspect * Own.ScreenHeight;
    }

    public static void CheckUpdateDimensions()
    {
        if (Own.ScreenHeight < 0 || Own.ScreenWidth < 0)
            UpdateDimensions();
    }
}
