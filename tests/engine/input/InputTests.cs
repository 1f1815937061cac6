/*
 * Feeds raw touches, keys and wheel turns in and checks what the game sees of them frame by frame.
 * InputFeed only queues an event, and it is a step of the host that turns queued events into
 * fingers and key states. Watch takes those steps and writes down the fingers of each frame.
 */
namespace Engine.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 Spot = new(900, 500);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Two_taps_between_two_frames_are_spread_out_and_none_is_lost()
    {
        // No step lies between the four events, so they wait together and must come out one phase
        // a frame.
        for (var tap = 0; tap < 2; tap++)
        {
            InputFeed.Press(7, Spot);
            InputFeed.Release(7, Spot);
        }

        Assert.Equal(["0 Began", "0 Ended", "0 Began", "0 Ended", ""], Watch(5));
    }

    [Fact]
    public void The_back_key_goes_down_and_up_in_different_frames()
    {
        InputFeed.KeyDown(Key.Back);
        InputFeed.KeyUp(Key.Back);

        _host.Step();
        Assert.Equal((true, false), (Input.WentDown(Key.Back), Input.WentUp(Key.Back)));
        _host.Step();
        Assert.Equal((false, true), (Input.WentDown(Key.Back), Input.WentUp(Key.Back)));
    }

    /// <summary>
    /// Finger 40 takes id 0 and 41 takes id 1; letting 40 go frees 0 for finger 42. Without
    /// multi-touch, 41 is never seen, so 42 stands alone.
    /// </summary>
    [Theory]
    [InlineData(true, "1 Stationary, 0 Began")]
    [InlineData(false, "0 Began")]
    public void A_new_finger_gets_the_lowest_free_id(bool multiTouch, string expected)
    {
        Input.MultiTouch = multiTouch;
        _host.Press(Spot, finger: 40);
        _host.Press(Spot, finger: 41);
        _host.Release(Spot, finger: 40);
        InputFeed.Press(42, Spot);

        Assert.Equal([expected], Watch(1));
    }

    [Fact]
    public void Losing_focus_cancels_a_held_finger_and_its_late_release_is_ignored()
    {
        _host.Press(Spot);
        App.SetFocus(false);
        // The release arrives after the cancel and must not add an "Ended" of its own.
        InputFeed.Release(0, Spot);

        Assert.Equal(["0 Canceled", ""], Watch(2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_wheel_pinches_about_the_pointer_and_then_lets_go(int notches)
    {
        _host.TurnWheel(notches, Spot);
        // The first step puts the wheel's two fingers down; without it there is no gap to measure.
        _host.Step();
        var before = Gap();
        _host.Step(3);

        // A turn of 1 must widen the gap and -1 narrow it, so the notches double as the expected
        // sign.
        Assert.Equal(notches, Math.Sign(Gap() - before));
        Assert.Equal(Spot, (Input.Fingers[0].Position + Input.Fingers[1].Position) / 2);
        _host.Until(() => Input.Fingers.Count == 0, seconds: 0.5f);

        static float Gap() => Vector2.Distance(Input.Fingers[0].Position, Input.Fingers[1].Position);
    }

    [Fact]
    public void A_wheel_that_was_taken_does_not_pinch()
    {
        _host.TurnWheel(2, Spot);

        // Taking the wheel before any step leaves nothing to make fingers from.
        Assert.Equal(2, Input.TakeWheel());
        Assert.Equal(["", ""], Watch(2));
    }

    private List<string> Watch(int frames)
    {
        var seen = new List<string>();
        while (seen.Count < frames)
        {
            _host.Step();
            seen.Add(string.Join(", ", Input.Fingers.Select(finger => $"{finger.Id} {finger.Phase}")));
        }
        return seen;
    }
}
