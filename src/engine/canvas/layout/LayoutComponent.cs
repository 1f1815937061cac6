namespace Engine.Ui;

/// <summary>A component whose coming and going changes the layout.</summary>
public abstract class LayoutComponent : UiComponent
{
    protected override void WhenEnabled() => MarkLayoutDirty();

    protected override void WhenDisabled() => MarkLayoutDirty();
}
