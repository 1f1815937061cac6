using System.Diagnostics.CodeAnalysis;

namespace Kelzo.UI.Scrollers;

/// <summary>Where an entry stands across the scroll axis.</summary>
public enum ScrollDataItemAlignment
{
    Center,
    LeftOrBottom,
    RightOrTop,
}

/// <summary>One entry of a list. A container borrows its content while it is shown.</summary>
[SuppressMessage("Design", "CA1036", Justification = "Entries are sorted by name, but equal only to themselves.")]
public class ScrollDataItem : Component, IComparable
{
    public SceneObject? ToBeDisplayed;

    /// <summary>Gives the size. Without it, a box on the content does, or else its renderers.</summary>
    public Collider? ItemCollider;

    public SoundClip? SfxTouchBegin;
    public SoundClip? SfxTouchEnded;
    public SoundClip? SfxTap;
    public ScrollDataItemAlignment Alignment;
    public float AlignmentPadding;

    /// <summary>Item that will be shown by default if the item is highlighted.</summary>
    internal SceneObject? _highlightItem;

    public virtual string ItemID { get; set; } = "";
    public bool ItemIsHighlighted { get; set; }

    /// <summary>Otherwise it is hidden and takes no space.</summary>
    public bool ShowInTray { get; set; } = true;

    public SceneObject? GetHighlightItem() => _highlightItem;

    public virtual int CompareTo(object? obj)
    {
        if (obj is ScrollDataItem other)
            return StringComparer.InvariantCulture.Compare(SceneObject.Name, other.SceneObject.Name);
        if (obj is not null)
            Log.Warning("CompareTo: Object is not an ScrollDataItem");
        return 0;
    }

    public virtual void HighlightItem(bool enable)
    {
        ItemIsHighlighted = enable;
        _highlightItem.IfAlive()?.SetActive(enable);
    }
}
