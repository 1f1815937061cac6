namespace Tumblix.Desktop;

/// <summary>A way to get the engine's picture into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Draws a frame of that many pixels and shows it.</summary>
    void Present(int width, int height);
}
