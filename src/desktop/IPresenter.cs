namespace Tumblix.Desktop;

/// <summary>A way to get the engine's picture into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Draws a frame of that many pixels, to be shown next; false where there is none to show.</summary>
    bool Draw(int width, int height);

    /// <summary>Puts the frame last drawn into the window.</summary>
    void Show();
}
