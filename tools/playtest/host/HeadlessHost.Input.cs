/*
 * Turns gestures into reports to InputFeed, with a Step after them to run the game on. Tap and
 * Drag are built from Press, Move and Release, so each stage of theirs gets its own Step, while
 * Pinch reports two fingers before each Step.
 */
namespace Tumblix.Playtest;

// Gestures in screen pixels from the bottom left. Each runs the frames that it takes.
public sealed partial class HeadlessHost
{
    private const int GestureFrames = 10;

    public void Press(Vector2 position, int finger = 0)
    {
        InputFeed.Press(finger, position);
        Step();
    }

    public void Move(Vector2 position, int finger = 0)
    {
        InputFeed.Move(finger, position);
        Step();
    }

    public void Release(Vector2 position, int finger = 0)
    {
        InputFeed.Release(finger, position);
        Step();
    }

    public void Tap(Vector2 position, int finger = 0)
    {
        Press(position, finger);
        Release(position, finger);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = GestureFrames)
    {
        Press(from);
        // Starts at 1 because Press has already reported the start. With 10 frames the moves land
        // at 0.1, 0.2 and so on up to 1.0, so the finger is already at the end when it lifts.
        for (var frame = 1; frame <= frames; frame++)
            Move(Vector2.Lerp(from, to, (float)frame / frames));
        Release(to);
    }

    /// <summary>Two fingers, level with the centre, go from one distance apart to another.</summary>
    public void Pinch(Vector2 centre, float fromDistance, float toDistance, int frames = GestureFrames)
    {
        Both(InputFeed.Press, fromDistance);
        for (var frame = 1; frame <= frames; frame++)
            Both(InputFeed.Move, Maths.Lerp(fromDistance, toDistance, (float)frame / frames));
        Both(InputFeed.Release, toDistance);

        void Both(Action<long, Vector2> report, float distance)
        {
            // Half the distance goes to each side: 200 around an x of 500 puts the fingers at 400
            // and 600.
            var reach = new Vector2(distance / 2, 0);
            report(0, centre - reach);
            report(1, centre + reach);
            Step();
        }
    }

    public void TurnWheel(float notches, Vector2 pointer)
    {
        InputFeed.TurnWheel(notches, pointer);
        Step();
    }

    public void Hit(Key key)
    {
        // Down and up are both reported before the first step, unlike in Tap, where a step
        // separates them.
        InputFeed.KeyDown(key);
        InputFeed.KeyUp(key);
        Step(2);
    }

    public void Back() => Hit(Key.Back);

    public void Type(string text)
    {
        InputFeed.Type(text);
        Step();
    }
}
