namespace Kelzo.Platforms;

/// <summary>The system's own busy sign.</summary>
public interface INativeSpinner
{
    event Action? Hidden;
    event Action? Shown;

    bool IsOverlayVisible { set; }

    void Hide();

    void Show();
}
