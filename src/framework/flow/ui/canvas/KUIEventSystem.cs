using Engine.Ui;

namespace Kelzo.UI;

/// <summary>An event system whose drag threshold is a physical distance.</summary>
public class KUIEventSystem : EventSystem
{
    internal Canvas? _canvas;
    internal float _thresholdInches = 0.5f;

    public static int InchesToPixels(float orthographicSize, float inches) =>
        (int)(orthographicSize * inches / (Screen.Height / Screen.Dpi));

    /// <summary>Selects a control in the current event system; none clears the selection.</summary>
    public static void SetSelected(Control? control) => Current?.Selected = control;

    public void SetPhysicalDragThreshold(Canvas? canvas, float thresholdInches)
    {
        if (canvas.IfAlive()?.Camera.IfAlive() is { } camera)
            DragThreshold = InchesToPixels(camera.Size, thresholdInches);
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        SetPhysicalDragThreshold(_canvas, _thresholdInches);
        Log.Info(Current?.SceneObject.Name ?? "");
    }
}
