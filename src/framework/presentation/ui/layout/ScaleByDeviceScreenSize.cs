namespace Kelzo.UI.Components.Scaling;

/// <param name="ScreenSizeLowerThan">The size is in inches, based on the screen DPI.</param>
/// <param name="ScaleRatio">The local scale will be multiplied by this scale.</param>
/// <param name="Name">The name for this screen size (optional).</param>
public record ScaleByDeviceScreenSizeData(float ScreenSizeLowerThan, float ScaleRatio, string Name = "");

/// <summary>Scales its object once, by the first entry whose bound the screen's diagonal is under.</summary>
public class ScaleByDeviceScreenSize : Component
{
    public ScaleByDeviceScreenSizeData[] ScreenSizeData = [];

    /// <summary>Otherwise when it starts.</summary>
    internal bool _scalesWhenWoken = true;

    public static float GetPhysicalScreenSize() => Displays.Main?.PhysicalSize ?? 0;

    public virtual void UpdateScale()
    {
        var inches = GetPhysicalScreenSize();
        var ratio = Array.Find(ScreenSizeData, entry => entry.ScreenSizeLowerThan > inches)?.ScaleRatio ?? 1;
        Transform.LocalScale *= new Vector3(ratio, ratio, 1);
    }

    protected override void WhenWoken()
    {
        if (_scalesWhenWoken)
            UpdateScale();
    }

    protected override void WhenStarted()
    {
        if (!_scalesWhenWoken)
            UpdateScale();
    }
}
