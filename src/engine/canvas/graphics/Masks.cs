namespace Engine.Ui;

/// <summary>Cuts everything below it to its rectangle, for the eye and for the finger.</summary>
public class RectMask : UiComponent;

/// <summary>Cuts what is drawn below it further, to the shape of the graphic on its own object.</summary>
public class Mask : RectMask
{
    public bool ShowsShape { get; set; } = true;
}
