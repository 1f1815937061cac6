namespace Engine;

/// <summary>What the player does in this frame. A press and its release never fall in the same one.</summary>
public static class Input
{
    /// <summary>A launch's fingers, keys and wheel.</summary>
    internal sealed class State
    {
        public readonly FingerTracker Touches = new();
        public readonly KeyTracker Keys = new();
        public readonly WheelPinch Pinch;
        public bool IsCaptured;
        public bool MultiTouch = true;
        public Vector2 Pointer;
        public float Wheel;
        public IInputCaptor? Captor;

        public State() => Pinch = new(Touches);
    }

    internal static FingerTracker Touches => Own.Touches;

    internal static KeyTracker Keys => Own.Keys;

    private static WheelPinch Pinch => Own.Pinch;

    private static State Own => Launch.Current.Input;

    /// <summary>In the order they came down. A lifted finger is listed once more, as ended or canceled.</summary>
    public static IReadOnlyList<Finger> Fingers => Own.IsCaptured ? Touches.Canceled : Touches.Fingers;

    /// <summary>While off, a finger that comes down beside another is ignored.</summary>
    public static bool MultiTouch
    {
        get => Own.MultiTouch;
        set => Own.MultiTouch = value;
    }

    /// <summary>Where the wheel last turned.</summary>
    public static Vector2 Pointer
    {
        get => Own.Pointer;
        internal set => Own.Pointer = value;
    }

    /// <summary>Notches turned in this frame, positive away from the player. Unless taken, they become a pinch.</summary>
    public static float Wheel
    {
        get => Own.Wheel;
        internal set => Own.Wheel = value;
    }

    public static string TypedText => Own.IsCaptured ? "" : Keys.TypedText;

    /// <summary>While set, it alone gets the input, and the application sees its fingers canceled.</summary>
    internal static IInputCaptor? Captor
    {
        get => Own.Captor;
        set => Own.Captor = value;
    }

    public static bool WentDown(Key key) => !Own.IsCaptured && Keys.WentDown(key);

    public static bool WentUp(Key key) => !Own.IsCaptured && Keys.WentUp(key);

    public static float TakeWheel()
    {
        var notches = Wheel;
        Wheel = 0;
        return notches;
    }

    internal static void BeginFrame()
    {
        var wasCaptured = Own.IsCaptured;
        Own.IsCaptured = Captor != null;
        Touches.BeginFrame();
        Keys.BeginFrame();
        if (Own.IsCaptured != wasCaptured)
            Interrupt();

        Pinch.Step(TakeWheel(), Pointer);
        InputFeed.Deliver();

        if (Captor == null)
            return;
        TakeWheel();
        Captor.Read(Touches.Fingers, Keys);
    }

    internal static void Interrupt()
    {
        Touches.CancelAll();
        Keys.Forget();
    }
}
