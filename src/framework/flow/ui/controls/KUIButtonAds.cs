using System.Collections;
using Engine.Ui;

namespace Kelzo.UI;

/// <summary>A button on an advertisement: it takes only presses that the first finger really began on it.</summary>
public class KUIButtonAds : KUIButton
{
    private bool _wasButtonPressed;
    private Signal? _mutedClick;

    private static bool DidPrimaryPointerGoDown =>
        Input.Fingers.Any(finger => finger is { Id: 0, Phase: FingerPhase.Began });

    public override void PointerDown(PointerEvent pointer)
    {
        _wasButtonPressed = DidPrimaryPointerGoDown;
        if (_wasButtonPressed)
            base.PointerDown(pointer);
    }

    public override void PointerEnter(PointerEvent pointer)
    {
        if (_wasButtonPressed || DidPrimaryPointerGoDown)
            base.PointerEnter(pointer);
    }

    public override void PointerExit(PointerEvent pointer)
    {
        if (_wasButtonPressed)
            base.PointerExit(pointer);
    }

    public override void PointerClick(PointerEvent pointer)
    {
        if (_wasButtonPressed)
            base.PointerClick(pointer);
    }

    public override void PointerUp(PointerEvent pointer)
    {
        if (_wasButtonPressed)
            base.PointerUp(pointer);
        else if (_mutedClick == null)
            StartRoutine(MuteClickForAFrame());
    }

    protected override void WhenDisabled()
    {
        Unmute();
        base.WhenDisabled();
    }

    private IEnumerator MuteClickForAFrame()
    {
        (_mutedClick, Clicked) = (Clicked, new());
        yield return null;
        Unmute();
    }

    private void Unmute() => (Clicked, _mutedClick) = (_mutedClick ?? Clicked, null);
}
