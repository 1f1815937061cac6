/*
 * Adds the stack trace switch to the console's controls and drops its subscribers when the layout
 * is destroyed.
 */
using Engine.Ui;

namespace Kelzo.Debugging.Dashboard;

public class EngineConsoleTabLayout : ConsoleTabLayout
{
    internal Toggle? _stackTraceToggle;

    public Toggle? StackTraceToggle => _stackTraceToggle.IfAlive();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        StackTraceToggle?.Changed.RemoveSubscribers();
    }
}
