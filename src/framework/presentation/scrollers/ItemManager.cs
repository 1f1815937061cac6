/*
 * Sorts a controller's notifications by the type of their argument, then by state, and calls one
 * overridable method for the outcome. Two fields carry memory from one notification to the next:
 * the button held down, which a scroll cancels, and the last container's sub-state, which helps
 * decide how a touch on the surface ended. OnButtonDown, OnButtonUp and OnScrollTouchMove maintain
 * the held button, so overrides of them must call the base method. The other hooks are empty.
 */
using Kelzo.Patterns.Observer;
using Kelzo.TouchInput.Components;
using Kelzo.UI.Components;

namespace Kelzo.UI.Scrollers;

/// <summary>
/// Turns the notifications of the scrollers in its subjects into named calls for subclasses. By itself it sees that
/// dragging a list never fires a button in it.
/// </summary>
public class ItemManager : SubjectObserver
{
    public ScrollData? ScrollData;

    private UIButton? _buttonHeldDown;
    /// <summary>
    /// Set by each container notification and put back to TouchFail when a touch on the surface
    /// starts.
    /// </summary>
    private ItemContainerTouchSubStates _lastContainerSubState;

    public override void OnNotify(ISubject subject, object? args)
    {
        // Other subjects are ignored, even if their argument is of a type that is routed below.
        if (subject is not BaseItemController controller)
            return;

        if (args is ScrollTouchController surface)
            Route(surface);
        else if (args is ItemContainer container)
            Route(container);
        else if (args is UIButton button)
            Route(button);
        else if (args is ScrollItemNotifyState state)
            Route(state, controller);
    }

    protected virtual void OnButtonDown(UIButton button) => _buttonHeldDown = button;

    /// <summary>
    /// Reached for ButtonCancel as well as ButtonUp, so a cancelled button is forgotten too.
    /// </summary>
    protected virtual void OnButtonUp(UIButton button) => _buttonHeldDown = null;

    protected virtual void OnScrollTouchMove(ScrollTouchController touchController)
    {
        // The button may have been destroyed while held. Forgetting it afterwards means that
        // further moves in the same scroll do not cancel it again.
        _buttonHeldDown.IfAlive()?.CancelButton();
        _buttonHeldDown = null;
    }

    protected virtual void OnItemTouchBegin(ItemContainer container) { }

    protected virtual void OnItemTouchTap(ItemContainer container) { }

    protected virtual void OnItemTouchDrop(ItemContainer container) { }

    protected virtual void OnItemTouchDrag(ItemContainer container) { }

    protected virtual void OnItemTouchCancel(ItemContainer container) { }

    protected virtual void OnButtonFire(UIButton button) { }

    protected virtual void OnScrollTouchBegin(ScrollTouchController touchController) { }

    protected virtual void OnScrollTouchEnd(ScrollTouchController touchController) { }

    protected virtual void OnScrollTouchCancel(ScrollTouchController touchController) { }

    protected virtual void OnScrollSelectItem(ScrollDataItem? item) { }

    protected virtual void OnItemSnap(ScrollDataItem? item) { }

    protected virtual void OnScrollStarted(ScrollDataItem? item) { }

    protected virtual void OnScrollFinished() { }

    private void Route(ScrollTouchController surface)
    {
        switch (surface.TouchState, surface.TouchSubState)
        {
            case (ScrollTouchStates.TouchStart, _):
                // Clears the outcome of the previous touch, so that an old tap cannot hide a
                // cancel in this one.
                _lastContainerSubState = ItemContainerTouchSubStates.TouchFail;
                OnScrollTouchBegin(surface);
                break;
            case (ScrollTouchStates.TouchMove, ScrollTouchSubStates.TouchScroll):
                OnScrollTouchMove(surface);
                break;
            case (ScrollTouchStates.TouchEnd, ScrollTouchSubStates.TouchScroll):
                OnScrollTouchEnd(surface);
                break;
            // An end without scrolling counts as cancelled only if no container reported a tap or
            // drag. After a tap the sub-state is TouchTap, so nothing is called here. This needs
            // the container's report to arrive before the surface's.
            case (ScrollTouchStates.TouchEnd, _) when _lastContainerSubState == ItemContainerTouchSubStates.TouchFail:
                OnScrollTouchCancel(surface);
                break;
        }
    }

    private void Route(ItemContainer container)
    {
        // Recorded before the switch, so it is kept even for a combination that matches no case.
        _lastContainerSubState = container.TouchSubState;
        switch (container.TouchState, container.TouchSubState)
        {
            case (ItemContainerTouchStates.TouchStart, _):
                OnItemTouchBegin(container);
                break;
            case (ItemContainerTouchStates.TouchMove, ItemContainerTouchSubStates.TouchDrag):
                OnItemTouchDrag(container);
                break;
            case (ItemContainerTouchStates.TouchEnd, ItemContainerTouchSubStates.TouchTap):
                OnItemTouchTap(container);
                break;
            case (ItemContainerTouchStates.TouchEnd, ItemContainerTouchSubStates.TouchDrag):
                OnItemTouchDrop(container);
                break;
            // Must stay below the tap and drag cases, because it takes every end that they leave
            // over.
            case (ItemContainerTouchStates.TouchEnd, _):
                OnItemTouchCancel(container);
                break;
        }
    }

    private void Route(UIButton button)
    {
        // ButtonIdle matches no case and calls nothing.
        switch (button.ButtonComponentState)
        {
            case ButtonComponentState.ButtonDown:
                OnButtonDown(button);
                break;
            case ButtonComponentState.ButtonUp or ButtonComponentState.ButtonCancel:
                OnButtonUp(button);
                break;
            case ButtonComponentState.ButtonFire:
                OnButtonFire(button);
                break;
        }
    }

    private void Route(ScrollItemNotifyState state, BaseItemController controller)
    {
        switch (state)
        {
            case ScrollItemNotifyState.ItemSelected:
                // The base controller picks a selection first if it has none, and returns null
                // when no entry stands at that index, as with an empty list. Overrides of these
                // hooks must therefore accept null.
                OnScrollSelectItem(controller.GetSelectedComponent());
                break;
            case ScrollItemNotifyState.ItemSnapped:
                OnItemSnap(controller.GetSelectedComponent());
                break;
            case ScrollItemNotifyState.ScrollStarted:
                OnScrollStarted(controller.GetSelectedComponent());
                break;
            case ScrollItemNotifyState.ScrollFinished:
                OnScrollFinished();
                break;
        }
    }
}
