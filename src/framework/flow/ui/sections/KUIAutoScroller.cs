using Engine.Ui;
using Kelzo.UI.Extensions;
using Kelzo.UI.Interfaces;
using Kelzo.UI.Utilities;

namespace Kelzo.UI;

/// <summary>Scrolls a list to the button that the keys have selected, when that is near an edge of the screen or beyond.</summary>
public class KUIAutoScroller : Component
{
    private const float ScrollerHeightScaler = 0.75f;

    internal Ease _easeType = Ease.OutQuad;
    internal float _animationDuration = 0.5f;
    internal float _edgePadding = 100;

    private readonly Vector3[] _scrollerWorldCorners = new Vector3[4];
    private KUIScrollRect? _scroller;
    private List<IKUIButton> _selectableElements = [];

    protected override void WhenWoken()
    {
        _scroller = GetBelow<KUIScrollRect>();
        _selectableElements = GetAllBelow<IKUIButton>(includeInactive: true);
        _selectableElements.ForEach(element => element.Selected += OnSelected);
    }

    protected override void WhenDestroyed() => _selectableElements.ForEach(element => element.Selected -= OnSelected);

    // A press selects too, but the list must not slide away under the finger.
    private void OnSelected(IKUIButton button)
    {
        if (
            EventSystem.IsKeyDriven
            && button is Component target
            && !ScreenUtility.IsPointOnScreen(target.Transform.Position, -_edgePadding)
        )
            ScrollTo(target.Transform);
    }

    private void ScrollTo(Transform target)
    {
        if (_scroller.IfAlive() is not { Content: { } content } scroller)
            return;
        content.GetWorldCorners(_scrollerWorldCorners);
        var heightInContent = target.Position.Y - _scrollerWorldCorners[SelectableExtensions.BottomLeftCornerIndex].Y;
        var end = Maths.InverseLerp(0, content.Size.Y * ScrollerHeightScaler, heightInContent);

        Tween.Kill(this);
        Tween
            .Value(
                () => scroller.VerticalPosition,
                position => scroller.VerticalPosition = position,
                end,
                _animationDuration
            )
            .WithEase(_easeType)
            .OwnedBy(this)
            .OnComplete(() => Reveal(scroller, target));
    }

    // The position above is an estimate, which in a long list can leave the target just out of sight.
    private static void Reveal(KUIScrollRect scroller, Transform target)
    {
        if (target.IsAlive() && target.Get<UiRect>() is { } rect && target.IsUnder(scroller.Transform))
            scroller.Reveal(rect);
    }
}
