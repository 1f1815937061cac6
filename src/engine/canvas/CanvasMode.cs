namespace Engine.Ui;

public enum CanvasMode
{
    /// <summary>Fills the screen, over everything that cameras draw. Its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Fills its camera's view, and is sorted with that camera's other renderers.</summary>
    Camera,

    /// <summary>Stands in the world like any other object.</summary>
    World,
}
