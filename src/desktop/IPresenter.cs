namespace Tumblix.Desktop;

/// <summary>A way to get the engine's picture into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Draws a frame of that many pixels, to be shown next; false where there is none to show.</summary>
    bool Draw(int width, int height);

    /// <summary>Puts the frame last drawn into the window.</summary>
    void Show();

    /// <summary>
    /// Shows an empty frame at the window's present size. A window that has just filled the screen may keep the size it
    /// had for the frame after, so the first picture is drawn only after one of these.
    /// </summary>
    void PresentEmpty();
}
