namespace Engine;

/// <summary>
/// The keys and the typed text of one frame. A "Try" answers false when the event has to wait for the next:
/// a frame holds either text or one key press, so that edits keep their order.
/// </summary>
internal sealed class KeyTracker
{
    private int _held;
    private int _wentDown;
    private int _wentUp;

    public string TypedText { get; private set; } = "";

    public bool WentDown(Key key) => (_wentDown & Bit(key)) != 0;

    public bool WentUp(Key key) => (_wentUp & Bit(key)) != 0;

    public void BeginFrame() => (_wentDown, _wentUp, TypedText) = (0, 0, "");

    public void Forget() => _held = 0;

    public bool TryPress(Key key)
    {
        if (_wentDown != 0 || WentUp(key) || TypedText.Length > 0)
            return false;
        _held |= Bit(key);
        _wentDown |= Bit(key);
        return true;
    }

    public bool TryRelease(Key key)
    {
        if (WentDown(key))
            return false;
        _wentUp |= _held & Bit(key);
        _held &= ~Bit(key);
        return true;
    }

    public bool TryType(string text)
    {
        if (_wentDown != 0)
            return false;
        TypedText += text;
        return true;
    }

    private static int Bit(Key key) => 1 << (int)key;
}
