namespace Engine;

/// <summary>
/// Turns a host's contacts into numbered fingers with one phase a frame. A "Try" answers false when the
/// finger's phase for this frame is already spoken for, and the event has to wait for the next.
/// </summary>
sealed class FingerTracker
{
    const double MultiTapSeconds = 0.3;
    const float MultiTapPixels = 60;

    readonly List<Finger> fingers = [];
    readonly List<long> contacts = [];
    readonly List<Finger> canceled = [];
    (double Time, Vector2 Position, int Count) lastTap;

    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>The fingers that <see cref="CancelAll"/> took away in this frame.</summary>
    public IReadOnlyList<Finger> Canceled => canceled;

    public bool AnyBegan => fingers.Exists(finger => finger.Phase == FingerPhase.Began);

    public void BeginFrame()
    {
        canceled.Clear();
        for (var i = fingers.Count - 1; i >= 0; i--)
        {
            if (fingers[i].IsLifted)
            {
                fingers.RemoveAt(i);
                contacts.RemoveAt(i);
                continue;
            }
            fingers[i] = fingers[i] with
            {
                Phase = FingerPhase.Stationary,
                Delta = default,
                DeltaTime = Clock.UnscaledDelta,
            };
        }
    }

    public bool IsDown(long contact) => contacts.IndexOf(contact) is >= 0 and var i && !fingers[i].IsLifted;

    public bool TryPress(long contact, Vector2 position, bool isFromWheel = false)
    {
        if (contacts.IndexOf(contact) is >= 0 and var index)
            return !fingers[index].IsLifted;
        if (!Input.MultiTouch && fingers.Count > 0)
            return !fingers[0].IsLifted;

        contacts.Add(contact);
        fingers.Add(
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
        var index = contacts.IndexOf(contact);
        if (index < 0 || fingers[index].IsLifted)
            return true;

        var finger = fingers[index];
        if (phase == FingerPhase.Moved && position == finger.Position)
            return true;
        if (finger.Phase != FingerPhase.Stationary && finger.Phase != phase)
            return false;

        fingers[index] = finger with
        {
            Phase = phase,
            Position = position,
            Delta = finger.Delta + position - finger.Position,
        };
        return true;
    }

    public void CancelAll()
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].IsLifted)
                continue;
            fingers[i] = fingers[i] with { Phase = FingerPhase.Canceled };
            canceled.Add(fingers[i]);
        }
    }

    int LowestFreeId()
    {
        var taken = 0UL;
        foreach (var finger in fingers)
            taken |= 1UL << finger.Id;
        return BitOperations.TrailingZeroCount(~taken);
    }

    int CountTap(Vector2 position)
    {
        var follows =
            Clock.RealTime - lastTap.Time <= MultiTapSeconds
            && Vector2.Distance(position, lastTap.Position) <= MultiTapPixels;
        lastTap = (Clock.RealTime, position, follows ? lastTap.Count + 1 : 1);
        return lastTap.Count;
    }
}
