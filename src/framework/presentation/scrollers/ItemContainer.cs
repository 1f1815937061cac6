/*
 * Ties a pooled slot to the entry that it shows and to the controller that listens to it. Setting
 * ScrollDataItem also observes the buttons in the entry's content, whose notifications reach
 * OnNotify and are dropped, cancelled or passed on. Setting ScrollController registers the
 * controller as an observer of this container. Touch handling is registered in WhenStarted and
 * removed in WhenDestroyed, and until it exists the setters only store their values.
 */
using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;
using Kelzo.UI.Components;

namespace Kelzo.UI.Scrollers;

/// <summary>One of a scroller's pooled slots. It shows an entry, and reports taps on it and the buttons in it.</summary>
public partial class ItemContainer : SubjectObserver, ITouchable
{
    public SoundClip? SfxTouchBegin;
    public SoundClip? SfxTouchEnded;
    public SoundClip? SfxTap;
    public bool IsVertical;

    /// <summary>The interface camera, unless another is given.</summary>
    public Camera AssignedCamera = null!;

    public string ItemID { get; set; } = "";

    /// <summary>The content that it has borrowed from its entry.</summary>
    public SceneObject? Item { get; set; }

    public bool HandleMultipleTouch { get; set; } = true;

    [field: NotCopied]
    public TouchableComponent? TouchableComponent { get; private set; }

    /// <summary>Forward the buttons in the content, and let fingers through to them.</summary>
    public bool DetectButtons
    {
        get;
        set
        {
            field = value;
            TouchableComponent?.TouchHandler.SwallowsTouches = !value;
        }
    }

    public BaseItemController? ScrollController
    {
        // A destroyed controller reads as null, so the touch checks treat the container as having
        // none.
        get => field.IfAlive();
        set
        {
            // The stored reference is tested, not the getter, so even a destroyed controller is
            // unregistered.
            if (field is not null)
                UnregisterObserver(field);
            field = value;
            if (value is not null)
                RegisterObserver(value);
        }
    }

    public ScrollDataItem? ScrollDataItem
    {
        get;
        set
        {
            if (value != field)
            {
                // Both hooks run before the field changes, so ScrollDataItem still returns the old
                // entry inside them.
                if (value is not null)
                    OnScrollDataItemChanged(value);
                OnItemChanged(field, value);
                field = value;
            }
            // Runs for an unchanged entry too, which picks up buttons added to its content since
            // the last time.
            ObserveButtonsIn(value?.ToBeDisplayed);
        }
    }

    public TouchPriority TouchPriority
    {
        get;
        set
        {
            field = value;
            // The priority is handed over at registration, so a new one needs a fresh
            // registration.
            TouchableComponent?.UnregisterTouchComponent();
            TouchableComponent?.RegisterTouchComponent(value);
        }
    } = TouchPriority.Interface6;

    public void AssignItemAsScrollDataItemChild()
    {
        if (ScrollDataItem.IsAlive() && Item.IsAlive())
            Item.Transform.SetParent(ScrollDataItem.Transform, keepWorldPose: false);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        // The argument only marks this as a change of state; the state itself is read from the
        // button.
        if (!DetectButtons || subject is not UIButton button || args is not ButtonComponentState)
            return;

        switch (button.ButtonComponentState)
        {
            case ButtonComponentState.ButtonIdle:
                break;
            // A button whose step the container cannot accept is cancelled and not forwarded. For
            // example, ButtonFire is cancelled while the controller is moving. Other states,
            // ButtonCancel among them, go on to the observers.
            case ButtonComponentState.ButtonDown when !CanTouchStart():
            case ButtonComponentState.ButtonUp when !CanTouchMove():
            case ButtonComponentState.ButtonFire when !CanTouchEnd():
                button.CancelButton();
                break;
            default:
                NotifyObservers(button);
                break;
        }
    }

    public void RegisterTouchComponent()
    {
        TouchableComponent = new(this, swallowsTouches: !DetectButtons);
        TouchableComponent.RegisterTouchComponent(TouchPriority);
        TouchableComponent.TouchHandler.HandleMultipleTouch = HandleMultipleTouch;
    }

    public void UnregisterTouchComponent()
    {
        TouchableComponent?.UnregisterTouchComponent();
        TouchableComponent = null;
    }

    protected virtual void OnItemChanged(ScrollDataItem? oldItem, ScrollDataItem? newItem) { }

    protected virtual void OnScrollDataItemChanged(ScrollDataItem dataItem) { }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        AssignedCamera ??= CameraManager.Instance.GUICamera;
        RegisterTouchComponent();
    }

    protected override void WhenDestroyed()
    {
        ObserveButtonsIn(null);
        ScrollController = null;
        UnregisterTouchComponent();
        base.WhenDestroyed();
    }

    private void ObserveButtonsIn(SceneObject? content)
    {
        // The whole SubjectsList is replaced here, so a subject added to it elsewhere is dropped
        // at the next change of entry.
        foreach (var subject in SubjectsList)
            subject.UnregisterObserver(this);
        SubjectsList.Clear();
        if (!content.IsAlive())
            return;
        // Inactive buttons are included, so one that is switched on later is already observed.
        SubjectsList.AddRange(content.GetAllBelow<UIButton>(includeInactive: true));
        RegisterSubjectsList();
    }
}
