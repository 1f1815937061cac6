namespace Kelzo.TouchInput.Components;

public enum ButtonComponentState
{
    ButtonIdle,
    ButtonDown,
    ButtonUp,
    ButtonCancel,
    ButtonFire,
}

/// <summary>Down while a held finger is over the owner, up while none is; fires when the last one lifts on it.</summary>
public class ButtonComponent : BaseTouchComponent
{
    public ButtonComponent(IButton owner)
        : base(owner)
    {
        ButtonObj = owner;
        TouchHandler.SwallowsTouches = true;
    }

    public IButton ButtonObj { get; }

    /// <summary>A drag of this many pixels cancels the press; 0 means never.</summary>
    public float CancelThreshold { get; set; }

    public Vector2 FingerBeginPosition { get; private set; }
    public ButtonComponentState CurrentButtonState { get; set; }

    public override bool FingerBegin(TouchEvent evt)
    {
        FingerBeginPosition = evt.Position;
        return ButtonObj.OnButtonDown();
    }

    public override void FingerMove(TouchEvent evt)
    {
        if (CancelThreshold > 0 && Vector2.Distance(FingerBeginPosition, evt.Position) >= CancelThreshold)
            TouchHandler.CancelAllTouches();

        if (IsHeldDown())
            ButtonObj.OnButtonDown();
        else
            ButtonObj.OnButtonUp();
    }

    public override void FingerEnd(TouchEvent evt)
    {
        if (IsHeldDown(ignoredFinger: evt.FingerId))
            return;
        if (TouchManager.Instance.IsFingerOver(evt.FingerId, Owner))
            ButtonObj.OnButtonFire();
        else
            ButtonObj.OnButtonCancel();
    }

    public override void FingerCancel(TouchEvent evt) => ButtonObj.OnButtonCancel();

    /// <summary>Drops the held fingers, so that their release fires nothing, and tells the owner once.</summary>
    public void CancelPress()
    {
        TouchHandler.ClaimedTouches.Clear();
        ButtonObj.OnButtonCancel();
    }

    private bool IsHeldDown(int? ignoredFinger = null)
    {
        foreach (var fingerId in TouchHandler.ClaimedTouches.Keys)
        {
            if (fingerId != ignoredFinger && TouchManager.Instance.IsFingerOver(fingerId, Owner))
                return true;
        }
        return false;
    }
}
