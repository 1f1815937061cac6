namespace Engine.Ui;

/// <summary>Takes the presses on its graphics and on those below it, unless a nearer target does.</summary>
public interface IPressTarget
{
    void PointerEnter(PointerEvent pointer);

    void PointerDown(PointerEvent pointer);

    void PointerUp(PointerEvent pointer);

    /// <summary>After an up on the target that was pressed, unless another took the drag.</summary>
    void PointerClick(PointerEvent pointer);

    void PointerExit(PointerEvent pointer);
}

/// <summary>Takes the drags that begin on its graphics and on those below it, unless a nearer target does.</summary>
public interface IDragTarget
{
    void BeginDrag(PointerEvent pointer) { }

    void Drag(PointerEvent pointer);

    void EndDrag(PointerEvent pointer) { }
}
