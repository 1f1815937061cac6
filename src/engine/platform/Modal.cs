namespace Engine.Platform;

/// <summary>Something that <see cref="IDialogs"/> can put in front of the application.</summary>
public abstract class Modal;

/// <summary>A message with buttons. Pressing one closes it.</summary>
public sealed class Alert : Modal
{
    public string Title { get; set; } = "";
    public string Message { get; set; } = "";
    public IReadOnlyList<string> Buttons { get; set; } = [];

    /// <summary>Whether the back key closes it, with no button pressed.</summary>
    public bool IsCancellable { get; set; } = true;

    /// <summary>Gets the pressed button's place in <see cref="Buttons"/>, on the main thread.</summary>
    public Action<int>? Pressed { get; set; }
}

/// <summary>A busy sign that stays until it is hidden.</summary>
public sealed class Spinner : Modal
{
    public bool DimsScreen { get; set; }
}
