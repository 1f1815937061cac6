/*
 * Keeps a list of alerts and spinners, of which only the last is drawn and gets input. Show hooks
 * this object up as input captor and overlay, and the Hide that empties the list unhooks it. Read
 * and Draw take the last entry without checking, so they may run only while something is shown.
 */
namespace Engine.Platform;

/// <summary>Alerts and spinners that the engine itself puts in front of the application.</summary>
internal sealed class DrawnDialogs : IDialogs, IInputCaptor, IOverlay
{
    private static readonly Color Dimming = Color.Black.WithAlpha(0.55f);

    private readonly List<Modal> _shown = [];
    private readonly AlertPanel _panel = new();
    private (int Finger, int Button)? _held;

    public IReadOnlyList<Modal> Shown => _shown;

    public int Order => int.MaxValue;

    public void Show(Modal modal)
    {
        // Showing a modal that is already up moves it to the front instead of listing it twice.
        _shown.Remove(modal);
        _shown.Add(modal);
        _held = null;
        Input.Captor = this;
        Overlays.Add(this);
    }

    public void Hide(Modal modal)
    {
        if (!_shown.Remove(modal))
            return;
        _held = null;
        if (_shown.Count > 0)
            return;
        Input.Captor = null;
        Overlays.Remove(this);
    }

    public void Press(Alert alert, int button)
    {
        // Hidden before the handler runs, so a handler that shows this same alert again does not
        // have it taken away afterwards.
        Hide(alert);
        alert.Pressed?.Invoke(button);
    }

    public void Read(IReadOnlyList<Finger> fingers, KeyTracker keys)
    {
        if (_shown[^1] is not Alert alert)
            return;
        if (alert.IsCancellable && keys.WentDown(Key.Back))
            Hide(alert);
        else if (TappedButton(alert, fingers) is { } button)
            Press(alert, button);
    }

    public void Draw(Painter painter)
    {
        painter.Begin(material: null, texture: null, Matrix4x4.Identity);
        if (_shown[^1] is not Spinner { DimsScreen: false })
            painter.Quad(Screen.Area, Rect.Unit, Dimming);

        if (_shown[^1] is Alert alert)
            _panel.LayOut(alert).Draw(painter, _held?.Button);
        else
            SpinnerWheel.Draw(painter);
    }

    private int? TappedButton(Alert alert, IReadOnlyList<Finger> fingers)
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            var finger = fingers[i];
            var button = _panel.LayOut(alert).ButtonAt(finger.Position);
            // A tap must begin and end on the same button with the same finger: down on button 0
            // and up over button 1 presses nothing. Another finger that begins on a button takes
            // over the hold.
            if (finger.Phase == FingerPhase.Began && button is { } touched)
                _held = (finger.Id, touched);
            if (!finger.IsLifted || _held is not { } held || held.Finger != finger.Id)
                continue;

            _held = null;
            if (finger.Phase == FingerPhase.Ended && button == held.Button)
                return button;
        }
        return null;
    }
}
