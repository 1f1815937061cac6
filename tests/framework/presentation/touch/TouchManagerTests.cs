/*
 * Checks how TouchManager shares out fingers among handlers, and what buttons, plain handlers and
 * draggables make of them. Tests press, move and release numbered fingers on a stage and compare
 * what was heard, in order, as one string. Taking a log from Heard also empties it, so a later
 * check sees just the newer events. The manager is reached through its shared Instance, and
 * switches set on it affect every handler on the stage.
 */
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class TouchManagerTests
{
    /// <summary>
    /// The blocker lies at z 0 and a smaller z is nearer. Interface6 loses at 5 and wins at -5, so
    /// it ranks equal to the blocker and depth decides; Critical wins even from behind. Without
    /// swallowing, the finger goes on to the button at the back.
    /// </summary>
    [Theory]
    [InlineData(TouchPriority.Lowest, 5, true, "")]
    [InlineData(TouchPriority.Critical, 5, true, "Down Fire")]
    [InlineData(TouchPriority.Interface6, 5, true, "")]
    [InlineData(TouchPriority.Interface6, -5, true, "Down Fire")]
    [InlineData(TouchPriority.Lowest, 5, false, "Down Fire")]
    public void A_finger_goes_by_priority_then_depth_until_somebody_swallows_it(
        TouchPriority priority,
        float z,
        bool blockerSwallows,
        string expected
    )
    {
        using var stage = new SpriteStage();
        stage.Show(root => root.Blocker()).TouchHandler!.SwallowsTouches = blockerSwallows;
        var heard = new Heard(stage.Show(root => root.At(0, 0, z).RoundButton("Play").Prioritized(priority)));

        stage.Tap(0, 0);

        Assert.Equal(expected, heard.Take());
    }

    [Fact]
    public void A_fire_that_switches_touches_off_cancels_every_finger_and_the_buttons_work_afterwards()
    {
        using var stage = new SpriteStage();
        var (play, home) = stage.Show(root => (root.RoundButton("Play"), root.RoundButton("Home", x: 200)));
        var (playHeard, homeHeard) = (new Heard(play), new Heard(home));
        // Cancels again from inside a cancellation, so the manager must cope with being
        // re-entered; each button still hears Cancel just once.
        play.ButtonCancelResponse += TouchManager.Instance.CancelAllTouches;
        play.ButtonUpResponse += () => Assert.Fail("The finger never left.");
        play.RegisterObserver(new OnFire(() => TouchManager.Instance.IsHandlingTouches = false));

        // This finger is already holding Home when Play fires, which shows that switching off
        // reaches fingers other than the one that fired.
        stage.Press(200, 0, finger: 1);
        stage.Tap(0, 0);
        // Touches are off here, so neither the release nor the tap may reach Home.
        stage.Release(200, 0, finger: 1);
        stage.Tap(200, 0);
        Assert.Equal("Down Fire Cancel", playHeard.Take());
        Assert.Equal("Down Cancel", homeHeard.Take());

        TouchManager.Instance.IsHandlingTouches = true;
        stage.Tap(200, 0);
        Assert.Equal("Down Fire", homeHeard.Take());
    }

    [Fact]
    public void A_handler_removed_while_it_holds_a_finger_hears_no_more_and_takes_that_finger_when_it_is_back()
    {
        using var stage = new SpriteStage();
        var pad = stage.Show(root => root.Box(200, 200).Add<TouchHandlerBehaviour>());
        var log = "";
        pad.TouchStarted += (_, _) => log += "start ";
        pad.TouchEnded += (_, _) => log += "end ";

        stage.Press(0, 0);
        // Switching the handler off has to drop its claim on the finger. The release goes unheard,
        // and the same finger can start afresh later, hence two starts and one end.
        pad.Enabled = false;
        stage.Release(0, 0);
        pad.Enabled = true;
        stage.Tap(0, 0);

        Assert.Equal("start start end ", log);
    }

    [Fact]
    public void Only_allowed_handlers_claim_and_the_wheel_presses_nothing()
    {
        using var stage = new SpriteStage();
        // The front button is 700 wide and covers the one at z 9, so the rear one can get the tap
        // only because the front one is not on the allowed list.
        var (front, back) = stage.Show(root =>
            (root.RoundButton("Play", size: 700), root.Child("Back", z: 9).RoundButton("Home"))
        );
        var (frontHeard, backHeard) = (new Heard(front), new Heard(back));

        stage.Host.TurnWheel(1, SpriteStage.Pixel(0, 0));
        stage.Host.Run(1);
        TouchManager.Instance.AddToAllowableTouches(back.TouchHandler!);
        stage.Tap(0, 0);

        Assert.Equal(("", "Down Fire"), (frontHeard.Take(), backHeard.Take()));
    }

    [Fact]
    public void A_draggable_keeps_its_grab_point_on_its_axis_and_refuses_a_second_finger()
    {
        using var stage = new SpriteStage();
        var knob = stage.Show(root => root.At(10, 20).Box(200, 200).Add<Knob>());

        // Grabbed 40 to the right of its middle at x 10, the knob follows a finger at 150 to 150 -
        // 40 = 110. Its y stays 20, as dragging is limited to the X axis.
        stage.Press(50, 50);
        stage.Press(0, 0, finger: 1);
        stage.Move(-90, 0, finger: 1);
        stage.Move(150, 250);

        Assert.Equal(110, knob.Transform.Position.X, 0.01);
        Assert.Equal(20, knob.Transform.Position.Y);
    }

    /// <summary>
    /// Subjects report other states too, so the action runs on ButtonFire alone.
    /// </summary>
    private sealed class OnFire(Action action) : Kelzo.Patterns.Observer.IObserver
    {
        public void OnNotify(Kelzo.Patterns.Observer.ISubject subject, object? args)
        {
            if (args is ButtonComponentState.ButtonFire)
                action();
        }
    }

    private sealed class Knob : Component, ITouchable
    {
        public bool OnTouchBegan(TouchEvent evt) => true;

        public void OnTouchEnded(TouchEvent evt) { }

        public void OnTouchMoved(TouchEvent evt) { }

        /// <summary>
        /// The attached DraggableComponent does the moving; the knob's own handlers just accept the
        /// finger and do nothing else.
        /// </summary>
        protected override void WhenWoken() =>
            new DraggableComponent(this) { Axis = DragAxis.XAxis }.RegisterTouchComponent();
    }
}
