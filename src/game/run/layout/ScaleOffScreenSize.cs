/// <summary>The scale for screens whose diagonal is under so many inches.</summary>
public readonly record struct ScaleOffScreenSizeData(float m_ScreenSizeLowerThan, float m_ScaleRatio);

/// <summary>Scales its object by the screen's physical size, so that a button stays as large as a finger.</summary>
public class ScaleOffScreenSize : Component
{
    /// <summary>The first that fits counts.</summary>
    internal ScaleOffScreenSizeData[] m_ScreenSizeData = [];
    internal bool m_ApplyOnAwake = true;

    public void UpdateScale()
    {
        var inches = GenericFunctions.GetDeviceScreenSize();
        var ratio = m_ScreenSizeData
            .Where(entry => inches < entry.m_ScreenSizeLowerThan)
            .Select(entry => entry.m_ScaleRatio)
            .FirstOrDefault(defaultValue: 1);
        Transform.LocalScale *= new Vector3(ratio, ratio, 1);
    }

    protected override void WhenWoken()
    {
        if (m_ApplyOnAwake)
            UpdateScale();
    }
}
