namespace Kelzo.UI.Interfaces;

/// <summary>The events of a canvas button or toggle, raised only while it is interactable.</summary>
public interface IKUIButton
{
    event Action<IKUIButton>? Deselected;
    event Action<IKUIButton>? Pressed;

    /// <summary>Once a tap, and never after a drag that scrolled.</summary>
    event Action<IKUIButton>? Released;

    event Action<IKUIButton>? Selected;
}
