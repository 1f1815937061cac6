/*
 * Reads input once a frame and passes it to controls. Each finger gets a Gesture when it begins,
 * which Follow moves and finally releases or cancels; the wheel goes to the scroll view under the
 * pointer, and the keys go to Selected. The enabled systems share one list per launch, and only
 * its first entry, Current, reads input. Handlers run in the middle of this work and may change
 * the selection or disable the system, so state is updated before they are called.
 */
using System.Collections.Immutable;

namespace Engine.Ui;

/// <summary>Hands fingers, the wheel and keys to the canvases' controls. Of several, the earliest enabled one does.</summary>
public class EventSystem : Component
{
    /// <summary>A launch's event systems.</summary>
    internal sealed class RunningState
    {
        public readonly List<EventSystem> Running = [];
        public int LastFrameRead = -1;
        public bool IsKeyDriven;
    }

    private static RunningState Own => Launch.Current.EventSystem;

    private static List<EventSystem> Running => Own.Running;

    private static readonly ImmutableArray<(Key Key, Direction Direction)> Arrows =
    [
        (Key.Up, Direction.Up),
        (Key.Down, Direction.Down),
        (Key.Left, Direction.Left),
        (Key.Right, Direction.Right),
    ];

    private readonly List<Gesture> _gestures = [];
    private Control? _selected;

    public static EventSystem? Current => Running.Count > 0 ? Running[0] : null;

    /// <summary>How many pixels a finger moves before it drags.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>Selected at the start.</summary>
    public Control? FirstSelected { get; set; }

    /// <summary>The control that gets the keys.</summary>
    public Control? Selected
    {
        // A control out of play reads as null, so no keys are sent to it.
        get => _selected is { IsInPlay: true } ? _selected : null;
        set
        {
            if (value == Selected)
                return;
            var former = Selected;
            // Stored before Deselect runs, so a handler already reads the new selection.
            _selected = value;
            if (former is not null)
                Guard.Call(former, static control => control.Deselect());
            // The Deselect handler may have selected something else; then this control must not be
            // told it is selected.
            if (value is { IsInPlay: true } && _selected == value)
                Guard.Call(value, static control => control.Select());
        }
    }

    /// <summary>Whether the player last used the keys, and so needs to see what is selected.</summary>
    public static bool IsKeyDriven
    {
        get => Own.IsKeyDriven;
        private set => Own.IsKeyDriven = value;
    }

    protected override void WhenEnabled() => Running.Add(this);

    /// <summary>
    /// Keeps a selection made before the start.
    /// </summary>
    protected override void WhenStarted() => Selected ??= FirstSelected.IfAlive();

    protected override void WhenDisabled()
    {
        Running.Remove(this);
        // Each gesture leaves the list before its handlers run, and the list is looked at afresh
        // each round.
        while (_gestures.Count > 0)
            Take(_gestures[^1]).Cancel();
        Selected = null;
    }

    protected override void EachFrame()
    {
        // A handler may make another system current, which must not see the same input again.
        if (Current != this || Own.LastFrameRead == Clock.Frame)
            return;
        Own.LastFrameRead = Clock.Frame;

        // A handler may disable this system, so IsInPlay is tested before each finger.
        for (var i = 0; i < Input.Fingers.Count && IsInPlay; i++)
            Follow(Input.Fingers[i]);
        // With no scroll view there, the ?. skips the argument too, and TakeWheel is not called.
        if (Input.Wheel != 0)
            Gesture.TargetAbove<ScrollView>(Canvas.GraphicAt(Input.Pointer))?.TurnWheel(Input.TakeWheel());
        ReadKeys();
    }

    private void Follow(Finger finger)
    {
        if (finger.IsFromWheel)
            return;
        var gesture = GestureOf(finger.Id);
        if (finger.Phase == FingerPhase.Began)
        {
            // Ends an unfinished gesture with the same id, so that GestureOf finds the new one.
            if (gesture is not null)
                Take(gesture).Cancel();
            IsKeyDriven = false;
            // Listed before Press, so that if a press handler disables the system, WhenDisabled
            // finds this gesture to cancel.
            _gestures.Add(gesture = new(finger));
            gesture.Press(this);
        }
        else if (gesture is not null && finger.Phase == FingerPhase.Canceled)
        {
            Take(gesture).Cancel();
        }
        else if (gesture is not null)
        {
            // Comes before the release, so the click test uses the place where the finger lifted.
            gesture.Move(finger.Position, DragThreshold);
            if (finger.IsLifted)
                Take(gesture).Release();
        }
    }

    private void ReadKeys()
    {
        foreach (var (key, direction) in Arrows)
        {
            if (!Input.WentDown(key))
                continue;
            IsKeyDriven = true;
            // With nothing selected, the first arrow only selects a starting control and moves no
            // further.
            if (Selected is { } selected)
                Guard.Call(selected, direction, static (control, towards) => control.Move(towards));
            else
                Selected = Navigator.First();
        }
        // Reads Selected again, so Enter in the same frame as an arrow goes to the control the
        // arrow led to.
        if (Input.WentDown(Key.Enter) && Selected is { } submitted)
            Guard.Call(submitted, static control => control.Submit());
    }

    private Gesture? GestureOf(int fingerId)
    {
        foreach (var gesture in _gestures)
        {
            if (gesture.FingerId == fingerId)
                return gesture;
        }
        return null;
    }

    private Gesture Take(Gesture gesture)
    {
        _gestures.Remove(gesture);
        return gesture;
    }
}
