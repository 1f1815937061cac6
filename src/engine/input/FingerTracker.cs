/*
 * Keeps two lists in step, fingers and the host's contact numbers, where one index means the same
 * finger in both. Once a frame BeginFrame drops the fingers that lifted and makes the others
 * stationary. TryPress and TryChange then apply events, and InputFeed offers a refused one again
 * in the next frame. WheelPinch presses its own contacts through the same two methods.
 */
namespace Engine;

/// <summary>
/// Turns a host's contacts into numbered fingers with one phase a frame. A "Try" answers false when the
/// finger's phase for this frame is already spoken for, and the event has to wait for the next.
/// </summary>
internal sealed class FingerTracker
{
    private const double MultiTapSeconds = 0.3;
    private const float MultiTapPixels = 60;

    private readonly List<Finger> _fingers = [];
    private readonly List<long> _contacts = [];
    private readonly List<Finger> _canceled = [];
    private (double Time, Vector2 Position, int Count) _lastTap;

    public IReadOnlyList<Finger> Fingers => _fingers;

    /// <summary>The fingers that <see cref="CancelAll"/> took away in this frame.</summary>
    public IReadOnlyList<Finger> Canceled => _canceled;

    public bool AnyBegan => _fingers.Exists(finger => finger.Phase == FingerPhase.Began);

    public void BeginFrame()
    {
        _canceled.Clear();
        for (var i = _fingers.Count - 1; i >= 0; i--)
        {
            if (_fingers[i].IsLifted)
            {
                _fingers.RemoveAt(i);
                _contacts.RemoveAt(i);
                continue;
            }
            _fingers[i] = _fingers[i] with
            {
                Phase = FingerPhase.Stationary,
                Delta = default,
                DeltaTime = Clock.UnscaledDelta,
            };
        }
    }

    public bool IsDown(long contact) => _contacts.IndexOf(contact) is >= 0 and var i && !_fingers[i].IsLifted;

    public bool TryPress(long contact, Vector2 position, bool isFromWheel = false)
    {
        // A contact already down needs no second press; one that lifted in this frame makes the
        // press wait until BeginFrame has removed it.
        if (_contacts.IndexOf(contact) is >= 0 and var index)
            return !_fingers[index].IsLifted;
        // True swallows a second finger's press while the first is down; once the first has
        // lifted, the press waits for the next frame instead.
        if (!Input.MultiTouch && _fingers.Count > 0)
            return !_fingers[0].IsLifted;

        _contacts.Add(contact);
        _fingers.Add(
            new Finger(LowestFreeId(), FingerPhase.Began, position)
            {
                DeltaTime = Clock.UnscaledDelta,
                TapCount = isFromWheel ? 1 : CountTap(position),
                IsFromWheel = isFromWheel,
            }
        );
        return true;
    }

    public bool TryChange(long contact, FingerPhase phase, Vector2 position)
    {
        var index = _contacts.IndexOf(contact);
        // An unknown contact counts as handled, since a refusal would block InputFeed's queue
        // behind it.
        if (index < 0 || _fingers[index].IsLifted)
            return true;

        var finger = _fingers[index];
        if (phase == FingerPhase.Moved && position == finger.Position)
            return true;
        // A stationary finger takes any phase and a moved one takes more moves, but a release
        // after either a press or a move waits.
        if (finger.Phase != FingerPhase.Stationary && finger.Phase != phase)
            return false;

        // Moves within one frame add up: from x = 10 to 14 and then 19 gives a delta of 4 + 5 = 9.
        _fingers[index] = finger with
        {
            Phase = phase,
            Position = position,
            Delta = finger.Delta + position - finger.Position,
        };
        return true;
    }

    public void CancelAll()
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].IsLifted)
                continue;
            _fingers[i] = _fingers[i] with { Phase = FingerPhase.Canceled };
            _canceled.Add(_fingers[i]);
        }
    }

    private int LowestFreeId()
    {
        // Ids 0 and 2 taken give binary 101, whose lowest clear bit is 1. A lifted finger holds
        // its id until it is removed.
        var taken = 0UL;
        foreach (var finger in _fingers)
            taken |= 1UL << finger.Id;
        return BitOperations.TrailingZeroCount(~taken);
    }

    private int CountTap(Vector2 position)
    {
        // Measured from the previous press, not from the first of the series.
        var follows =
            Clock.RealTime - _lastTap.Time <= MultiTapSeconds
            && Vector2.Distance(position, _lastTap.Position) <= MultiTapPixels;
        _lastTap = (Clock.RealTime, position, follows ? _lastTap.Count + 1 : 1);
        return _lastTap.Count;
    }
}
