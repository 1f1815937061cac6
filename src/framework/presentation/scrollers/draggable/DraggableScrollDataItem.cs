namespace Kelzo.UI.Scrollers.Draggable;

/// <summary>An entry that may be dragged out of its tray.</summary>
public class DraggableScrollDataItem : ScrollDataItem
{
    public bool IsDraggable = true;
}
