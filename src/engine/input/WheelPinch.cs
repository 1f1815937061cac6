/*
 * Pays out the wheel's turns a little each frame by pressing and moving two contacts in the shared
 * FingerTracker. Step runs once a frame, after the tracker's BeginFrame: with the left contact
 * down it continues the pinch, otherwise any pixels owed begin one.
 */
namespace Engine;

/// <summary>Plays the mouse wheel as two fingers that spread or close about the pointer.</summary>
internal sealed class WheelPinch(FingerTracker touches)
{
    private const long LeftContact = long.MinValue;
    private const long RightContact = long.MinValue + 1;
    private const float StartReach = 240;
    private const float LeastReach = 20;
    private const float PixelsPerNotch = 96;
    private const float PixelsPerFrame = 24;
    private const int LingerFrames = 6;

    private Vector2 _centre;
    private float _reach;
    private float _pixelsOwed;
    private int _idleFrames;

    public void Step(float notches, Vector2 pointer)
    {
        // One notch owes each finger 96 pixels, paid at 24 a frame: four frames of movement after
        // the one that presses.
        _pixelsOwed += notches * PixelsPerNotch;
        if (touches.IsDown(LeftContact))
            Continue();
        else if (_pixelsOwed != 0)
            Begin(pointer);
    }

    private void Begin(Vector2 pointer)
    {
        if (touches.Fingers.Count > 0 || !Input.MultiTouch)
        {
            // Dropped, so that the turn does not play later, once the other fingers are gone.
            _pixelsOwed = 0;
            return;
        }
        (_centre, _reach, _idleFrames) = (pointer, StartReach, 0);
        touches.TryPress(LeftContact, _centre - Offset, isFromWheel: true);
        touches.TryPress(RightContact, _centre + Offset, isFromWheel: true);
    }

    private void Continue()
    {
        var step = Math.Clamp(_pixelsOwed, -PixelsPerFrame, PixelsPerFrame);
        _idleFrames = step == 0 ? _idleFrames + 1 : 0;

        // Fingers that have met lift, and the next pinch pays what is still owed.
        if (_idleFrames > LingerFrames || _reach + step < LeastReach)
        {
            // Closing from 240 by 24 a frame reaches 24 after nine steps; a tenth would fall below
            // 20, so the fingers lift with that step unpaid.
            Report(FingerPhase.Canceled);
            return;
        }
        _reach += step;
        _pixelsOwed -= step;
        Report(FingerPhase.Moved);
    }

    private Vector2 Offset => new(_reach, 0);

    private void Report(FingerPhase phase)
    {
        touches.TryChange(LeftContact, phase, _centre - Offset);
        touches.TryChange(RightContact, phase, _centre + Offset);
    }
}
