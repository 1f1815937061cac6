namespace Kelzo.UI.Utilities;

/// <summary>Scales its object once, if the screen is held a certain way.</summary>
public class OrientationSpecificScaler : Component
{
    public enum Orientation
    {
        Landscape,
        Portrait,
    }

    internal Orientation _orientation;
    internal Vector3 _scale = Vector3.One;

    protected override void WhenWoken()
    {
        if (_orientation == Orientation.Portrait ? Screen.Width < Screen.Height : Screen.Width > Screen.Height)
            Transform.LocalScale *= _scale;
    }
}
