/*
 * Relays an inner slider to the video controls. While the component is enabled, the slider's three
 * events are raised again as this class's own, the drag events without their pointer data. The
 * value and the sprites pass straight through to the inner slider; without one, Value reads 0 and
 * whatever is set is dropped.
 */
using Engine.Ui;
using Kelzo.UI;

namespace Kelzo.Videos.UI;

/// <summary>A video's position slider, from 0 to 1.</summary>
public class VideoPlayerSlider : VideoPlayerControl
{
    internal KUISlider? _slider;

    public event Action? DragStarted;
    public event Action? DragEnded;
    public event Action<float>? ValueUpdated;

    public float Value
    {
        get => _slider?.Value ?? 0;
        set => _slider?.Value = value;
    }

    public Sprite? HandleSprite
    {
        set => SetHandleSprite(value);
    }

    public Sprite? BackgroundSprite
    {
        set => SetBackgroundSprite(value);
    }

    public Sprite? FillSprite
    {
        set => SetFillSprite(value);
    }

    public void SetHandleSprite(Sprite? sprite) => _slider?.SetHandleImage(sprite);

    public void SetBackgroundSprite(Sprite? sprite) => _slider?.SetBackgroundImage(sprite);

    public void SetFillSprite(Sprite? sprite) => _slider?.SetFillImage(sprite);

    protected override void WhenEnabled()
    {
        // WhenDisabled has to take off the same three handlers, or enabling the component again
        // would relay each event twice.
        _slider?.ValueUpdated += OnValueUpdated;
        _slider?.DragStarted += OnDragStarted;
        _slider?.DragEnded += OnDragEnded;
    }

    protected override void WhenDisabled()
    {
        _slider?.ValueUpdated -= OnValueUpdated;
        _slider?.DragStarted -= OnDragStarted;
        _slider?.DragEnded -= OnDragEnded;
    }

    private void OnValueUpdated(float value) => ValueUpdated?.Invoke(value);

    private void OnDragStarted(PointerEvent pointer) => DragStarted?.Invoke();

    private void OnDragEnded(PointerEvent pointer) => DragEnded?.Invoke();
}
