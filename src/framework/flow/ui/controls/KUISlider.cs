using Engine.Ui;

namespace Kelzo.UI;

/// <summary>The canvas slider, with drag events and replaceable pictures.</summary>
public class KUISlider : Slider
{
    internal Image? _background;
    internal Image? _handle;
    internal Image? _fill;

    public event Action<PointerEvent>? DragStarted;
    public event Action<PointerEvent>? DragEnded;
    public event Action<float>? ValueUpdated;

    public void SetHandleImage(Sprite? sprite) => SetImage(_handle, sprite);

    public void SetBackgroundImage(Sprite? sprite) => SetImage(_background, sprite);

    public void SetFillImage(Sprite? sprite) => SetImage(_fill, sprite);

    public override void BeginDrag(PointerEvent pointer)
    {
        DragStarted?.Invoke(pointer);
        base.BeginDrag(pointer);
    }

    public override void EndDrag(PointerEvent pointer)
    {
        base.EndDrag(pointer);
        DragEnded?.Invoke(pointer);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Changed.Add(OnValueChanged);
    }

    protected override void WhenDisabled()
    {
        Changed.Remove(OnValueChanged);
        base.WhenDisabled();
    }

    private static void SetImage(Image? image, Sprite? sprite)
    {
        if (sprite.IsAlive())
            image.IfAlive()?.Sprite = sprite;
    }

    private void OnValueChanged(float value) => ValueUpdated?.Invoke(value);
}
