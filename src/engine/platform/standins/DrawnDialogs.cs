namespace Engine.Platform;

/// <summary>Alerts and spinners that the engine itself puts in front of the application.</summary>
internal sealed class DrawnDialogs : IDialogs, IInputCaptor
{
    private readonly List<Modal> _shown = [];

    public IReadOnlyList<Modal> Shown => _shown;

    public void Show(Modal modal)
    {
        _shown.Remove(modal);
        _shown.Add(modal);
        Input.Captor = this;
    }

    public void Hide(Modal modal)
    {
        if (_shown.Remove(modal) && _shown.Count == 0)
            Input.Captor = null;
    }

    public void Press(Alert alert, int button)
    {
        Hide(alert);
        alert.Pressed?.Invoke(button);
    }

    public void Read(IReadOnlyList<Finger> fingers, KeyTracker keys)
    {
        if (_shown is [.., Alert { IsCancellable: true } alert] && keys.WentDown(Key.Back))
            Hide(alert);
    }
}
