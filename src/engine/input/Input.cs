namespace Engine;

/// <summary>What the player does in this frame. A press and its release never fall in the same one.</summary>
public static class Input
{
    internal static readonly FingerTracker Touches = new();
    internal static readonly KeyTracker Keys = new();
    private static readonly WheelPinch Pinch = new(Touches);
    private static bool _isCaptured;

    /// <summary>In the order they came down. A lifted finger is listed once more, as ended or canceled.</summary>
    public static IReadOnlyList<Finger> Fingers => _isCaptured ? Touches.Canceled : Touches.Fingers;

    /// <summary>While off, a finger that comes down beside another is ignored.</summary>
    public static bool MultiTouch { get; set; } = true;

    /// <summary>Where the wheel last turned.</summary>
    public static Vector2 Pointer { get; internal set; }

    /// <summary>Notches turned in this frame, positive away from the player. Unless taken, they become a pinch.</summary>
    public static float Wheel { get; internal set; }

    public static string TypedText => _isCaptured ? "" : Keys.TypedText;

    /// <summary>While set, it alone gets the input, and the application sees its fingers canceled.</summary>
    internal static IInputCaptor? Captor { get; set; }

    public static bool WentDown(Key key) => !_isCaptured && Keys.WentDown(key);

    public static bool WentUp(Key key) => !_isCaptured && Keys.WentUp(key);

    public static float TakeWheel()
    {
        var notches = Wheel;
        Wheel = 0;
        return notches;
    }

    internal static void BeginFrame()
    {
        var wasCaptured = _isCaptured;
        _isCaptured = Captor != null;
        Touches.BeginFrame();
        Keys.BeginFrame();
        if (_isCaptured != wasCaptured)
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
