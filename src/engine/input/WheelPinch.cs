namespace Engine;

/// <summary>Plays the mouse wheel as two fingers that spread or close about the pointer.</summary>
sealed class WheelPinch(FingerTracker touches)
{
    const long LeftContact = long.MinValue;
    const long RightContact = long.MinValue + 1;
    const float StartReach = 240;
    const float LeastReach = 20;
    const float PixelsPerNotch = 96;
    const float PixelsPerFrame = 24;
    const int LingerFrames = 6;

    Vector2 centre;
    float reach;
    float pixelsOwed;
    int idleFrames;

    public void Step(float notches, Vector2 pointer)
    {
        pixelsOwed += notches * PixelsPerNotch;
        if (touches.IsDown(LeftContact))
            Continue();
        else if (pixelsOwed != 0)
            Begin(pointer);
    }

    void Begin(Vector2 pointer)
    {
        if (touches.Fingers.Count > 0 || !Input.MultiTouch)
        {
            pixelsOwed = 0;
            return;
        }
        (centre, reach, idleFrames) = (pointer, StartReach, 0);
        touches.TryPress(LeftContact, centre - Offset, isFromWheel: true);
        touches.TryPress(RightContact, centre + Offset, isFromWheel: true);
    }

    void Continue()
    {
        var step = Math.Clamp(pixelsOwed, -PixelsPerFrame, PixelsPerFrame);
        idleFrames = step == 0 ? idleFrames + 1 : 0;

        // Fingers that have met lift, and the next pinch pays what is still owed.
        if (idleFrames > LingerFrames || reach + step < LeastReach)
        {
            Report(FingerPhase.Canceled);
            return;
        }
        reach += step;
        pixelsOwed -= step;
        Report(FingerPhase.Moved);
    }

    Vector2 Offset => new(reach, 0);

    void Report(FingerPhase phase)
    {
        touches.TryChange(LeftContact, phase, centre - Offset);
        touches.TryChange(RightContact, phase, centre + Offset);
    }
}
