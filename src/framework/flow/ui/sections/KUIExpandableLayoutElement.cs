/*
 * Slides between a closed and an opened size by driving the preferred width and height that it
 * asks of the layout. Open shows the toggle objects, measures the content and starts a tween;
 * Close runs from the opened size back and then hides the objects. Both tweens belong to this
 * element, so starting one ends the other. A finished layout sets a flag, by which the next late
 * frame hides the objects of an element that rests closed.
 */
using Engine.Ui;
using Kelzo.Core;
using Kelzo.Hardware.Services;
using Kelzo.UI.Utilities;

namespace Kelzo.UI;

/// <summary>The body of a section, which slides open and shut by changing the size that it asks for.</summary>
[Needs<CanvasElementEvents>, Needs<KUIRectMask2D>]
public class KUIExpandableLayoutElement : KUILayoutElement
{
    /// <summary>In megabytes. With less, it opens and closes at once.</summary>
    public const int RamThresholdForAnimations = 1024;

    internal bool _matchContentWidth;
    internal bool _matchContentHeight;
    internal Ease _closeEaseType = Ease.InQuad;
    internal float _closeDuration = 0.25f;
    internal float _closedHeight;
    internal float _closedWidth = 300;
    internal Ease _openEaseType = Ease.OutQuad;
    internal float _openDuration = 0.25f;
    internal float _openedWidth = 300;
    internal float _openedHeight = 300;
    internal List<SceneObject?> _toggleObjects = [];

    private bool _wasLayoutRebuilt;
    private Tween? _opening;

    public event Action? OpenStarted;
    public event Action? Opened;
    public event Action? Closed;

    /// <summary>
    /// Sizes between the two, as during a slide, are neither open nor closed. An opened height of 0
    /// does not count as open.
    /// </summary>
    public bool IsOpen() => PreferredHeight > 0 && PreferredHeight == _openedHeight;

    /// <summary>
    /// Unset, which UpdateConstraints leaves on an element that was not open, counts as closed.
    /// </summary>
    public bool IsClosed() => PreferredHeight == Unset || PreferredHeight == _closedHeight;

    public void Open()
    {
        OpenStarted?.Invoke();
        // The objects must be active before the measuring, or their content would not count.
        SetToggleObjectsActive(true);
        UpdateConstraints();
        ShowRatio(0);
        // Kept so that EachLateFrame can tell the first step of opening, when the height still
        // equals the closed height, from an element at rest.
        _opening = Slide(0, 1, _openDuration, _openEaseType).OnComplete(() => Opened?.Invoke());
    }

    public void Close() => Slide(1, 0, _closeDuration, _closeEaseType).OnComplete(OnCloseCompleted);

    /// <summary>Measures the content again. An open element stays open, at the new size.</summary>
    public void UpdateConstraints()
    {
        // Read before the height is unset, since IsOpen compares that height.
        var wasOpen = IsOpen();
        PreferredHeight = Unset;
        if (_matchContentWidth || _matchContentHeight)
        {
            Layout.Rebuild(Rect);
            var content = GetAllBelow<UiRect>();
            // The largest single rectangle decides, not the sum of them.
            if (_matchContentWidth)
                _openedWidth = content.Max(rect => Layout.Measure(rect, Axis.Horizontal).Preferred);
            if (_matchContentHeight)
                _openedHeight = content.Max(rect => Layout.Measure(rect, Axis.Vertical).Preferred);
        }

        (_closedWidth, _closedHeight) = (Math.Max(0, _closedWidth), Math.Max(0, _closedHeight));
        (_openedWidth, _openedHeight) = (Math.Max(0, _openedWidth), Math.Max(0, _openedHeight));
        if (wasOpen)
            ShowRatio(1);
    }

    protected override void WhenWoken()
    {
        // Without the service the comparison with null is false, and the durations stay.
        if (CoreServices.Get<IHardwareService>()?.SystemMemorySize < RamThresholdForAnimations)
            _openDuration = _closeDuration = 0;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Require<CanvasElementEvents>().LayoutCompleted += OnLayoutCompleted;
    }

    protected override void WhenDisabled()
    {
        Get<CanvasElementEvents>()?.LayoutCompleted -= OnLayoutCompleted;
        base.WhenDisabled();
    }

    protected override void EachLateFrame()
    {
        if (!_wasLayoutRebuilt)
            return;
        _wasLayoutRebuilt = false;
        // Closed is therefore raised after a layout of a resting closed element too, not just at
        // the end of a slide.
        if (IsClosed() && _opening is not { IsRunning: true })
            OnCloseCompleted();
    }

    private Tween Slide(float from, float to, float seconds, Ease ease)
    {
        Tween.Kill(this);
        // The slide starts from the given ratio, not from the present size, so closing half way
        // through an opening begins at the full size.
        return Tween.Value(() => from, ShowRatio, to, seconds).WithEase(ease).OwnedBy(this);
    }

    private void ShowRatio(float ratio)
    {
        PreferredHeight = Maths.Lerp(_closedHeight, _openedHeight, ratio);
        PreferredWidth = Maths.Lerp(_closedWidth, _openedWidth, ratio);
    }

    private void OnCloseCompleted()
    {
        SetToggleObjectsActive(false);
        KUIEventSystem.SetSelected(null);
        Closed?.Invoke();
    }

    private void SetToggleObjectsActive(bool isActive) =>
        _toggleObjects.ForEach(member => member.IfAlive()?.SetActive(isActive));

    private void OnLayoutCompleted() => _wasLayoutRebuilt = true;
}
