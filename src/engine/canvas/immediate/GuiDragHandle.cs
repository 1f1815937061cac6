namespace Engine.Ui;

/// <summary>Adds up how far a window was dragged, with y running down.</summary>
internal sealed class GuiDragHandle : UiComponent, IDragTarget
{
    private Vector2 _moved;

    public Vector2 Take()
    {
        (var moved, _moved) = (_moved, Vector2.Zero);
        return moved;
    }

    public void Drag(PointerEvent pointer) => _moved += pointer.Delta * new Vector2(1, -1) / Transform.WorldScale.XY;
}
