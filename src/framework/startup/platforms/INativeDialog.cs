namespace Kelzo.Platforms;

/// <summary>The system's own alert, usable before any view exists.</summary>
public interface INativeDialog
{
    bool IsCancellable { set; }
    string? Message { set; }
    string? Title { set; }

    /// <summary>Replaces an earlier button of the same index.</summary>
    void AddButton(NativeDialogButton button);

    void Hide();

    void Show();
}
