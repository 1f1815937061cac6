namespace Engine.Platform;

/// <summary>Alerts and spinners that the engine itself puts in front of the application.</summary>
sealed class DrawnDialogs : IDialogs, IInputCaptor
{
    readonly List<Modal> shown = [];

    public IReadOnlyList<Modal> Shown => shown;

    public void Show(Modal modal)
    {
        shown.Remove(modal);
        shown.Add(modal);
        Input.Captor = this;
    }

    public void Hide(Modal modal)
    {
        if (shown.Remove(modal) && shown.Count == 0)
            Input.Captor = null;
    }

    public void Press(Alert alert, int button)
    {
        Hide(alert);
        alert.Pressed?.Invoke(button);
    }

    public void Read(IReadOnlyList<Finger> fingers, KeyTracker keys)
    {
        if (shown is [.., Alert { IsCancellable: true } alert] && keys.WentDown(Key.Back))
            Hide(alert);
    }
}
