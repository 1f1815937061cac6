using Engine.Ui;

namespace Kelzo.UI.Utilities;

/// <summary>Tells when the canvas has laid its object out: once after it is enabled, and once after each forced rebuild.</summary>
public class CanvasElementEvents : UiComponent, ICanvasListener
{
    public event Action? Rebuilt;
    public event Action? LayoutCompleted;
    public event Action? GraphicUpdateCompleted;

    public void ForceRebuild()
    {
        Layout.Rebuild(Rect);
        CanvasPass.Listen(this);
    }

    void ICanvasListener.WhenRebuilt() => Rebuilt?.Invoke();

    void ICanvasListener.WhenLayoutCompleted() => LayoutCompleted?.Invoke();

    void ICanvasListener.WhenGraphicsCompleted() => GraphicUpdateCompleted?.Invoke();

    protected override void WhenEnabled() => CanvasPass.Listen(this);

    protected override void WhenDisabled() => CanvasPass.Forget(this);
}
