using Kelzo.Analytics;
using Kelzo.Audio;
using Kelzo.Patterns.Observer;
using Kelzo.UI.Components;

namespace Kelzo.UI.Scrollers;

public enum ScrollItemNotifyState
{
    ItemSelected,
    ItemSnapped,
    ScrollFinished,
    ScrollStarted,
}

/// <summary>
/// Shows a list of any length through a small pool of containers. Observers hear the touch surface, a container, a
/// button in one, or a <see cref="ScrollItemNotifyState"/>.
/// </summary>
public partial class BaseItemController : SubjectObserver
{
    /// <summary>This can be null. It is just a default value.</summary>
    public ScrollData? InitialScrollData;

    public List<SoundClip> SFXSelectionItems = [];

    /// <summary>Otherwise the list starts with its entry on the centre point.</summary>
    public bool FirstItemAtBegin = true;

    /// <summary>The top or left end of the band in which entries are seen.</summary>
    public Transform BeginClippingPoint = null!;

    public Transform EndClippingPoint = null!;
    public bool IsVertical;
    public bool DetectButtonsInItemContainer;
    public bool LogButtonEvents;

    private ScrollData? _scrollData;

    [Copied]
    private Transform? _centerPoint;

    public bool IsInitialized { get; protected set; }

    /// <summary>The index of the selected container, not of its entry.</summary>
    public int SelectedIndex { get; protected set; } = -1;

    /// <summary>Setting none keeps the list that it has.</summary>
    public virtual ScrollData? ScrollData
    {
        get => _scrollData;
        set
        {
            Initialize(false);
            if (value is null)
                return;
            ClearScrollController();
            _scrollData = value;
            value.Initialization(true);
            AdjustNbItemContainer(-1);
            InitContainers(0, false);
        }
    }

    /// <summary>Midway between the clipping points, unless another is given.</summary>
    public Transform CenterPoint
    {
        get => CreateCenterPointIfNull();
        set => _centerPoint = value;
    }

    public virtual float FixedPadding { get; set; } = 50;

    /// <summary>This will prevent touches from cancelling in ItemContainers while the controller is moving.</summary>
    public virtual bool AllowInputOnControllerMove { get; set; }

    public virtual bool IsScrollingMomentum => false;
    public virtual bool IsItemControllerMoved => false;
    public virtual bool IsItemContainerDragged => false;

    public int EntryCount => Entries.Count;

    internal ScrollAxis Axis => new(IsVertical);

    private protected IReadOnlyList<ScrollDataItem> Entries =>
        ScrollData?.ComponentList ?? (IReadOnlyList<ScrollDataItem>)[];

    public virtual void Initialize(bool force = false)
    {
        if (IsInitialized && !force)
            return;
        IsInitialized = true;
        ClearScrollController();
        CreateItemContainers();
        ScrollData?.Initialization(true);
    }

    public virtual ScrollDataItem? GetSelectedComponent()
    {
        EnsureSelection();
        return Entries.ElementAtOrDefault(SelectedIndex);
    }

    public virtual void FindSelectedComponent() => SelectedIndex = 0;

    public int GetItemIndexByItemId(string itemId) => Math.Max(ScrollData?.GetIndex(itemId) ?? 0, 0);

    public int GetItemIndexByScrollDataItem(ScrollDataItem dataItem) =>
        Math.Max(ScrollData?.ComponentList.IndexOf(dataItem) ?? 0, 0);

    public virtual void Scroll360Momentum() { }

    public virtual void SnapToItem(int index) { }

    public virtual void SnapToItem(string name) { }

    /// <returns>True to claim the finger.</returns>
    public virtual bool OnTouchStart(ScrollTouchController touchCtrl) => false;

    public virtual void OnTouchMoved(ScrollTouchController touchCtrl) { }

    public virtual void OnTouchEnd(ScrollTouchController touchCtrl) { }

    /// <summary>Positive notches go back towards the first entry.</summary>
    public virtual void OnWheelTurned(float notches) { }

    protected virtual void HandleItemContainerTouchEvents(ItemContainer container, object? args)
    {
        if (args is UIButton button)
        {
            if (LogButtonEvents && button.ButtonComponentState == TouchInput.Components.ButtonComponentState.ButtonFire)
                KelzoTelemetry.LogEvent(container.ItemID);
            OnItemContainerButtonClick(button);
        }
        else if (container.TouchState == ItemContainerTouchStates.TouchStart)
            OnItemContainerTouchStart(container);
        else if (container.TouchState == ItemContainerTouchStates.TouchMove)
            OnItemContainerTouchMoved(container);
        else if (container.TouchState == ItemContainerTouchStates.TouchEnd)
            OnItemContainerTouchEnd(container);
    }

    protected virtual void OnItemContainerTouchStart(ItemContainer container) { }

    protected virtual void OnItemContainerTouchMoved(ItemContainer container) { }

    protected virtual void OnItemContainerTouchEnd(ItemContainer container) { }

    protected virtual void OnItemContainerButtonClick(UIButton button) => NotifyObservers(button);

    protected virtual void PlayRandomSelectionSFX() =>
        AudioManager.Instance.PlaySFX(SFXSelectionItems[Dice.Range(0, SFXSelectionItems.Count)]);

    protected void EnsureSelection()
    {
        Initialize(false);
        if (SelectedIndex < 0)
            FindSelectedComponent();
    }

    protected Transform CreateCenterPointIfNull()
    {
        if (_centerPoint.IsAlive())
            return _centerPoint;
        _centerPoint = SceneObject.Create("CenterPoint", BeginClippingPoint.Parent).Transform;
        _centerPoint.Position = (BeginClippingPoint.Position + EndClippingPoint.Position) / 2;
        return _centerPoint;
    }

    protected override void WhenWoken() => ScrollData = InitialScrollData;

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        ItemContainers.Clear();
        _scrollData = null;
    }
}
