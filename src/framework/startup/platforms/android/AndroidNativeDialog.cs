using Engine.Platform;

namespace Kelzo.Platforms.Android;

/// <summary>An alert of the engine. A button's action runs on the main thread.</summary>
public class AndroidNativeDialog : INativeDialog
{
    private readonly Alert _alert = new();
    private readonly SortedDictionary<int, NativeDialogButton> _buttons = [];

    public bool IsCancellable
    {
        set => _alert.IsCancellable = value;
    }

    public string? Message
    {
        set => _alert.Message = value ?? "";
    }

    public string? Title
    {
        set => _alert.Title = value ?? "";
    }

    public void AddButton(NativeDialogButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _buttons[button.Index] = button;
    }

    public void Hide() => Plugins.Dialogs.Hide(_alert);

    public void Show()
    {
        // The alert counts its buttons from 0 without gaps, which their indexes need not do.
        var shown = _buttons.Values.Where(button => button.Text is not null).ToList();
        _alert.Buttons = shown.ConvertAll(button => button.Text!);
        _alert.Pressed = place => OnButtonPressed(shown[place].Index);
        Plugins.Dialogs.Show(_alert);
    }

    public void OnButtonPressed(int index) => _buttons.GetValueOrDefault(index)?.Action?.Invoke();
}
