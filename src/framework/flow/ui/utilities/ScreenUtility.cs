using Kelzo.Cameras;

namespace Kelzo.UI.Utilities;

/// <summary>What the interface camera sees, in its world units. Measured at the first use.</summary>
public static class ScreenUtility
{
    private static float s_screenHeight = -1;
    private static float s_screenWidth = -1;

    public static float ScreenHeight
    {
        get
        {
            CheckUpdateDimensions();
            return s_screenHeight;
        }
    }

    public static float ScreenWidth
    {
        get
        {
            CheckUpdateDimensions();
            return s_screenWidth;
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
        s_screenHeight = 2 * camera.Size;
        s_screenWidth = camera.Aspect * s_screenHeight;
    }

    public static void CheckUpdateDimensions()
    {
        if (s_screenHeight < 0 || s_screenWidth < 0)
            UpdateDimensions();
    }
}
