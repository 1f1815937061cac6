namespace Engine;

/// <summary>
/// Where a host reports input, on the main thread and in screen pixels. Events wait here, in order, until
/// a frame can take them. A contact is any number by which the host tells its fingers apart.
/// </summary>
public static class InputFeed
{
    internal enum Kind
    {
        Press,
        Move,
        Release,
        Cancel,
        KeyDown,
        KeyUp,
        Text,
        Wheel,
        Interrupt,
    }

    internal readonly record struct Event(
        Kind Kind,
        long Contact = 0,
        Vector2 Position = default,
        Key Key = default,
        string Text = "",
        float Notches = 0
    );

    /// <summary>What a launch's input brought, for the next frame.</summary>
    internal sealed class State
    {
        public readonly Queue<Event> Waiting = [];
    }

    private static State Own => Launch.Current.InputFeed;

    private static Queue<Event> Waiting => Own.Waiting;

    public static void Press(long contact, Vector2 position) => Waiting.Enqueue(new(Kind.Press, contact, position));

    public static void Move(long contact, Vector2 position) => Waiting.Enqueue(new(Kind.Move, contact, position));

    public static void Release(long contact, Vector2 position) => Waiting.Enqueue(new(Kind.Release, contact, position));

    public static void Cancel(long contact, Vector2 position) => Waiting.Enqueue(new(Kind.Cancel, contact, position));

    /// <summary>Sent again for a held key, it repeats.</summary>
    public static void KeyDown(Key key) => Waiting.Enqueue(new(Kind.KeyDown, Key: key));

    public static void KeyUp(Key key) => Waiting.Enqueue(new(Kind.KeyUp, Key: key));

    public static void Type(string text) => Waiting.Enqueue(new(Kind.Text, Text: text));

    public static void TurnWheel(float notches, Vector2 pointer) =>
        Waiting.Enqueue(new(Kind.Wheel, Position: pointer, Notches: notches));

    /// <summary>Cancels every finger and forgets held keys, as when the window loses focus.</summary>
    public static void Interrupt() => Waiting.Enqueue(new(Kind.Interrupt));

    internal static void Deliver()
    {
        while (Waiting.TryPeek(out var next) && TryApply(next))
            Waiting.Dequeue();
    }

    private static bool TryApply(in Event next) =>
        next.Kind switch
        {
            Kind.Press => Input.Touches.TryPress(next.Contact, next.Position),
            Kind.Move => Input.Touches.TryChange(next.Contact, FingerPhase.Moved, next.Position),
            Kind.Release => Input.Touches.TryChange(next.Contact, FingerPhase.Ended, next.Position),
            Kind.Cancel => Input.Touches.TryChange(next.Contact, FingerPhase.Canceled, next.Position),
            Kind.KeyDown => Input.Keys.TryPress(next.Key),
            Kind.KeyUp => Input.Keys.TryRelease(next.Key),
            Kind.Text => Input.Keys.TryType(next.Text),
            Kind.Wheel => AddWheel(next.Notches, next.Position),
            _ => TryInterrupt(),
        };

    private static bool AddWheel(float notches, Vector2 pointer)
    {
        Input.Wheel += notches;
        Input.Pointer = pointer;
        return true;
    }

    private static bool TryInterrupt()
    {
        if (Input.Touches.AnyBegan)
            return false;
        Input.Interrupt();
        return true;
    }
}
