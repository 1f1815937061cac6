using Kelzo.UI;

namespace Kelzo.Debugging.Dashboard;

/// <summary>One entry of a console, and the row that shows it while the console is on screen.</summary>
public class ConsoleTabEvent
{
    private string _message = "";
    private KUIText? _text;
    private bool _isDestroyed;

    public string Message
    {
        get => _message;
        set
        {
            _message = value;
            SetTextContent(value);
        }
    }

    public KUIText? Text
    {
        get => _text.IfAlive();
        set
        {
            _text = value;
            SetTextContent(_message);
        }
    }

    public bool IsDestroyed
    {
        get => _isDestroyed;
        set => _isDestroyed = value;
    }

    /// <summary>The row that shows it, while there is one.</summary>
    public SceneObject? Row
    {
        get => field.IfAlive();
        set;
    }

    public virtual void SetTextContent(string message) => Text?.Value = message;
}
