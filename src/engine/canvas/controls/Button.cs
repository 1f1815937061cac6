/*
 * Passes on Control's activation, by click or Enter, as a signal.
 */
namespace Engine.Ui;

public class Button : Control
{
    public Signal Clicked { get; set; } = new();

    protected override void WhenActivated() => Clicked.Raise();
}
