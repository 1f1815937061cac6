namespace Engine.Ui;

/// <summary>The pictures that stand in for a control's own while it is not in its normal state.</summary>
public readonly record struct StateSprites(
    Sprite? Highlighted = null,
    Sprite? Pressed = null,
    Sprite? Selected = null,
    Sprite? Disabled = null
)
{
    public Sprite? this[ControlState state] =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Selected => Selected,
            ControlState.Disabled => Disabled,
            _ => null,
        };
}
