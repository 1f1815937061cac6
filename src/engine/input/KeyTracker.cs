namespace Engine;

/// <summary>
/// The keys and the typed text of one frame. A "Try" answers false when the event has to wait for the next:
/// a frame holds either text or one key press, so that edits keep their order.
/// </summary>
sealed class KeyTracker
{
    int held;
    int wentDown;
    int wentUp;

    public string TypedText { get; private set; } = "";

    public bool IsHeld(Key key) => (held & Bit(key)) != 0;

    public bool WentDown(Key key) => (wentDown & Bit(key)) != 0;

    public bool WentUp(Key key) => (wentUp & Bit(key)) != 0;

    public void BeginFrame() => (wentDown, wentUp, TypedText) = (0, 0, "");

    public void Forget() => held = 0;

    public bool TryPress(Key key)
    {
        if (wentDown != 0 || WentUp(key) || TypedText.Length > 0)
            return false;
        held |= Bit(key);
        wentDown |= Bit(key);
        return true;
    }

    public bool TryRelease(Key key)
    {
        if (WentDown(key))
            return false;
        wentUp |= held & Bit(key);
        held &= ~Bit(key);
        return true;
    }

    public bool TryType(string text)
    {
        if (wentDown != 0)
            return false;
        TypedText += text;
        return true;
    }

    static int Bit(Key key) => 1 << (int)key;
}
