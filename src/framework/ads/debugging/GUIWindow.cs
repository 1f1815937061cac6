/*
 * Draws a debug window and takes touch handling away from the game while the pointer is over it.
 * Describe compares the pointer with the window on each pass, calls DisableTouches or
 * EnableTouches, and then leaves the content to the subclass through DrawConsoleWindow.
 */
using Engine.Ui;
using Kelzo.TouchInput;

namespace Kelzo.Advertising.Debugging;

/// <summary>A debug window over the game, which holds the touches while the pointer is over it.</summary>
public abstract class GUIWindow : GuiPanel
{
    protected const float FONT_SCALE = 40;

    private const float WindowShare = 1.3f;
    private const float WindowTop = 100;

    protected float CONSOLE_WINDOW_W;
    protected float CONSOLE_WINDOW_H;
    protected Rect m_ConsoleWindowRect;

    /// <summary>
    /// True while this window holds the touches and the game's handling is off. It lets
    /// TouchManager be written when the state changes and not on each pass.
    /// </summary>
    private bool m_ConsoleTouchesEnabled;

    protected override void WhenWoken()
    {
        CONSOLE_WINDOW_W = Screen.Width / WindowShare;
        CONSOLE_WINDOW_H = Screen.Height / WindowShare;
        // Centred across the screen: a screen 1300 wide gives a window 1000 wide that starts at
        // 150.
        m_ConsoleWindowRect = new(
            (Screen.Width - CONSOLE_WINDOW_W) * 0.5f,
            WindowTop,
            CONSOLE_WINDOW_W,
            CONSOLE_WINDOW_H
        );
    }

    protected override void Describe(Gui gui)
    {
        if (m_ConsoleWindowRect.Contains(Input.Pointer))
            DisableTouches();
        else
            EnableTouches();
        using (gui.Window(ref m_ConsoleWindowRect, ""))
            DrawConsoleWindow(gui);
    }

    protected abstract void DrawConsoleWindow(Gui gui);

    protected virtual void EnableTouches()
    {
        if (!m_ConsoleTouchesEnabled)
            return;
        if (!TouchManager.IsInstanceNull)
            TouchManager.Instance.IsHandlingTouches = true;
        m_ConsoleTouchesEnabled = false;
    }

    protected virtual void DisableTouches()
    {
        if (m_ConsoleTouchesEnabled)
            return;
        if (!TouchManager.IsInstanceNull)
            TouchManager.Instance.IsHandlingTouches = false;
        m_ConsoleTouchesEnabled = true;
    }

    /// <summary>
    /// Without this, a window destroyed under the pointer would leave the game's touch handling
    /// off.
    /// </summary>
    protected override void WhenDestroyed() => EnableTouches();
}
