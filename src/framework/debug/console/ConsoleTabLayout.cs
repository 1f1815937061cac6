using Engine.Ui;

namespace Kelzo.Debugging.Dashboard;

/// <summary>The controls of a console's content: clear, the entry limit, the launch switch and where rows go.</summary>
public class ConsoleTabLayout : Component
{
    internal Button? _clearButton;
    internal TextInput? _consoleContentLimit;
    internal Transform? _textParent;
    internal Toggle? _receivesInputOnLaunchToggle;

    public Button? ClearButton => _clearButton.IfAlive();
    public TextInput? ConsoleContentLimit => _consoleContentLimit.IfAlive();
    public Transform? TextParent => _textParent.IfAlive();
    public Toggle? ReceivesInputOnLaunchToggle => _receivesInputOnLaunchToggle.IfAlive();

    protected override void WhenDestroyed()
    {
        ClearButton?.Clicked.RemoveSubscribers();
        ConsoleContentLimit?.EditEnded.RemoveSubscribers();
        ReceivesInputOnLaunchToggle?.Changed.RemoveSubscribers();
    }
}
