/*
 * Pairs each state of a control with a tint, looked up through the indexer, and carries a
 * multiplier and a fade time beside them.
 */
namespace Engine.Ui;

public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>The tint of a control in each of its states.</summary>
public readonly record struct StateColors(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Selected,
    Color Disabled,
    float Multiplier = 1,
    float FadeSeconds = 0.1f
)
{
    /// <summary>
    /// Start from this rather than from default(StateColors), which skips the constructor and so
    /// leaves Multiplier and FadeSeconds at 0.
    /// </summary>
    public static StateColors Default { get; } =
        new(Color.White, Color.Hex(0xf0f0f0), Color.Hex(0xcccccc), Color.Hex(0xe4e4e4), Color.Hex(0xcccccc, 0.5f));

    /// <summary>
    /// Normal and undefined values share the last arm.
    /// </summary>
    public Color this[ControlState state] =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Selected => Selected,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };

    public static StateColors All(Color color) => new(color, color, color, color, color);
}
