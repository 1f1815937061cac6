namespace Kelzo.Debugging;

/// <summary>Where on-screen debug buttons go, in fractions of the screen, and the saved switch that shows them.</summary>
public class DisplayDebugButtons : Component
{
    public const string SaveKey = "ShowDebug";

    public Vector2 ScreenSpacePosition = new(0.75f, 0);
    public Vector2 ScreenPercentageSize = new(0.25f, 0.1f);
    public float FontSize = 0.02f;

    public static bool DisplayDebugButton
    {
        get => Preferences.GetInt(SaveKey, 1) == 1;
        set => Preferences.Set(SaveKey, value ? 1 : 0);
    }
}
