namespace Engine.Ui;

public enum Direction
{
    Up,
    Down,
    Left,
    Right,
}

public enum NavigationMode
{
    /// <summary>The keys never reach the control.</summary>
    None,
    Horizontal,
    Vertical,

    /// <summary>An arrow leads to the nearest control that way.</summary>
    Automatic,

    /// <summary>An arrow leads to the neighbour named for it.</summary>
    Explicit,
}

/// <summary>Where the arrow keys lead from a control.</summary>
public readonly record struct NavigationLinks(
    NavigationMode Mode,
    Control? Up = null,
    Control? Down = null,
    Control? Left = null,
    Control? Right = null,
    bool WrapsAround = false
);
