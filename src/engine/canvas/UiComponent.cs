namespace Engine.Ui;

/// <summary>A component that lives on a rectangle.</summary>
[Needs<UiRect>]
public abstract class UiComponent : Component
{
    private UiRect? _rect;

    public UiRect Rect => _rect ??= Require<UiRect>();

    /// <summary>The outermost canvas above it.</summary>
    public Canvas? Canvas => Canvas.RootAbove(Transform);

    /// <summary>The rectangle has a new size.</summary>
    protected virtual void WhenResized() { }

    protected void MarkLayoutDirty()
    {
        if (SceneObject.IsAlive())
            Layout.MarkDirty(Get<UiRect>());
    }

    /// <summary>The setter of a property on which the layout depends.</summary>
    protected void SetAndLayOut<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        MarkLayoutDirty();
    }

    internal void NotifyResized()
    {
        if (IsInPlay)
            Guard.Call(this, static component => component.WhenResized());
    }
}
