/*
 * Shows and hides one engine spinner through the dialogs plug-in, and raises the matching event
 * after the plug-in call has returned, even if the spinner was already in that state.
 */
using Engine.Platform;

namespace Kelzo.Platforms.Android;

/// <summary>A busy sign of the engine.</summary>
public class AndroidNativeSpinner : INativeSpinner
{
    private readonly Spinner _spinner = new();

    public event Action? Hidden;
    public event Action? Shown;

    public bool IsOverlayVisible
    {
        set => _spinner.DimsScreen = value;
    }

    public void Hide()
    {
        Plugins.Dialogs.Hide(_spinner);
        Hidden?.Invoke();
    }

    public void Show()
    {
        Plugins.Dialogs.Show(_spinner);
        Shown?.Invoke();
    }
}
