namespace Engine.Ui;

/// <summary>Something on a canvas that can be pressed and selected, and that shows its state on a graphic.</summary>
public class Control : UiComponent, IPressTarget
{
    private bool _isUnderPointer;
    private bool _isHeld;
    private bool _isSelected;

    /// <summary>What is tinted. With none, a graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Shown only while the keys are on this control.</summary>
    public SceneObject? FocusMark { get; set; }

    /// <summary>While off, the state leaves the graphic's tint alone.</summary>
    public bool TintsGraphic { get; set; } = true;

    public StateColors Colors
    {
        get;
        set => SetAndShow(ref field, value);
    } = StateColors.Default;

    public StateSprites Sprites
    {
        get;
        set => SetAndShow(ref field, value);
    }

    public bool Interactable
    {
        get;
        set => SetAndShow(ref field, value);
    } = true;

    public NavigationLinks Navigation { get; set; } = new(NavigationMode.Automatic);

    public Image? Image => TargetGraphic as Image;

    /// <summary>Interactable, and in no group that says otherwise.</summary>
    public bool IsUsable => Interactable && CanvasGroup.AllAbove(Transform, static group => group.Interactable);

    public ControlState State =>
        !IsUsable ? ControlState.Disabled
        : _isHeld && _isUnderPointer ? ControlState.Pressed
        : _isSelected && EventSystem.IsKeyDriven ? ControlState.Selected
        : _isUnderPointer ? ControlState.Highlighted
        : ControlState.Normal;

    public virtual void PointerEnter(PointerEvent pointer) => SetAndShow(ref _isUnderPointer, true);

    public virtual void PointerDown(PointerEvent pointer)
    {
        if (IsUsable && Navigation.Mode != NavigationMode.None)
            TakeSelection();
        SetAndShow(ref _isHeld, true);
    }

    public virtual void PointerUp(PointerEvent pointer) => SetAndShow(ref _isHeld, false);

    public virtual void PointerClick(PointerEvent pointer) => Activate();

    public virtual void PointerExit(PointerEvent pointer) => SetAndShow(ref _isUnderPointer, false);

    /// <summary>The event system has made it the selected control.</summary>
    public virtual void Select() => SetAndShow(ref _isSelected, true);

    public virtual void Deselect() => SetAndShow(ref _isSelected, false);

    /// <summary>Enter was pressed while it was selected.</summary>
    public virtual void Submit() => Activate();

    /// <summary>An arrow key was pressed while it was selected.</summary>
    public virtual void Move(Direction direction)
    {
        if (Navigator.Next(this, direction) is { } next)
        {
            next.TakeSelection();
            next.ComeIntoView();
        }
        else
        {
            ShowState();
        }
    }

    public void TakeSelection() => EventSystem.Current?.Selected = this;

    /// <summary>The keys may lead to a row that its list has scrolled out of sight.</summary>
    private void ComeIntoView()
    {
        if (GetAbove<ScrollView>() is { Content: { } content } list && Transform.IsUnder(content.Transform))
            list.Reveal(Rect);
    }

    internal void ShowState()
    {
        if (IsInPlay)
            ShowState(State, atOnce: false);
    }

    /// <summary>A click or Enter, while it is usable.</summary>
    protected virtual void WhenActivated() { }

    protected virtual void ShowState(ControlState state, bool atOnce)
    {
        if (TintsGraphic)
            TargetGraphic.IfAlive()?.FadeTint(Colors[state] * Colors.Multiplier, atOnce ? 0 : Colors.FadeSeconds);
        Image.IfAlive()?.StandIn = Sprites[state];
        FocusMark.IfAlive()?.SetActive(_isSelected && EventSystem.IsKeyDriven);
    }

    protected override void WhenWoken() => TargetGraphic ??= Get<Graphic>();

    protected override void WhenEnabled() => ShowState(State, atOnce: true);

    protected override void WhenDisabled() => (_isUnderPointer, _isHeld, _isSelected) = (false, false, false);

    private void Activate()
    {
        if (IsInPlay && IsUsable)
            WhenActivated();
    }

    private void SetAndShow<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        ShowState();
    }
}
