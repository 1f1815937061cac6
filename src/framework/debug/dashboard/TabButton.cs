using Engine.Ui;
using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard;

/// <summary>The button of one tab: a click on its face opens the tab, its cross takes the button away.</summary>
public class TabButton : Component
{
    internal Button? _tabActivatorButton;
    internal Button? _tabCloseButton;
    internal KUIText? _text;

    private string _tabName = "";

    public Button? TabActivatorButton => _tabActivatorButton.IfAlive();
    public Button? TabCloseButton => _tabCloseButton.IfAlive();

    public string TabName
    {
        get => _tabName;
        set
        {
            _tabName = value;
            _text.IfAlive()?.Value = value;
        }
    }

    protected override void WhenDestroyed()
    {
        _tabActivatorButton.IfAlive()?.Clicked.RemoveSubscribers();
        _tabCloseButton.IfAlive()?.Clicked.RemoveSubscribers();
    }
}
