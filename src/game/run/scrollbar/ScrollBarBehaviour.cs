using Kelzo.UI.Scrollers;
using Kelzo.UI.Scrollers.Behaviours;

/// <summary>A coasting list that a scroll bar can move too.</summary>
public class ScrollBarBehaviour(ScrollItemController controller) : MomentumScrollBehaviour(controller)
{
    public void ScrollByAmount(Vector3 amount)
    {
        // A coast would pull the list from under the knob.
        ResetScrollState();
        IsScrollControllerMoved = true;
        var shift = amount * (ScrollItemController.IsVertical ? Vector3.UnitY : Vector3.UnitX);
        foreach (var container in ScrollItemController.ItemContainers)
            container.Transform.Position += shift;
    }
}
