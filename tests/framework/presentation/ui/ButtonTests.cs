/*
 * Drives touch buttons, toggles, a rocker and a popup flow with simulated fingers and checks the
 * events, sprites and sound that follow. Most tests build their objects on a SpriteStage, wrap the
 * listener under test in a Heard, then press, move and release at stage coordinates. Take returns
 * the events gathered since the previous Take as one string, so each call also clears the way for
 * the next check. The popup test boots a HeadlessGame instead, because it needs scenes and the
 * flow manager.
 */
using Kelzo.Flow;
using Kelzo.TouchInput;
using Kelzo.UI.Components;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class ButtonTests
{
    /// <summary>
    /// Run on three screen shapes with the same stage coordinates, so touch mapping has to hold
    /// whatever the pixel size is.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536)]
    [InlineData(1000, 1400)]
    [InlineData(3000, 800)]
    public void A_button_presses_slides_off_returns_and_fires_with_sound_and_the_one_after_it_gets_nothing(
        int width,
        int height
    )
    {
        using var stage = new SpriteStage(new("odd", width, height, 264));
        var button = stage.Show(root => root.RoundButton("Play", 300, 200));
        // Sits 40 units from the first button and nearer in depth (-9), yet its low priority puts
        // it after that button. The press at 320 lies between both centres, so a rival that heard
        // anything would show that depth had beaten priority.
        var rival = stage.Show(root => root.At(0, 0, -9).RoundButton("Home", 340, 200).Prioritized(TouchPriority.Low));
        var (heard, rivalHeard) = (new Heard(button), new Heard(rival));
        // The capture has to start before the press, because the loudness checks below count
        // seconds from here.
        using var mix = Mixer.Capture();
        (string, string, float) State() =>
            (heard.Take(), button.Sprite!.CurrentSprite, button.IconObject!.LocalPosition.Y);

        stage.Press(320, 200);
        Assert.Equal(("Down", "RoundDown", -7), State());
        // Sliding off gives Up and the resting face but does not end the press: coming back gives
        // Down again, and the release can still fire.
        stage.Move(200, 200);
        Assert.Equal(("Up", "Round", 0), State());
        stage.Move(320, 200);
        Assert.Equal(("Down", "RoundDown", -7), State());
        stage.Host.Run(0.5f);
        stage.Release(320, 200);
        Assert.Equal(("Fire", "Round", 0), State());
        stage.Host.Run(0.5f);

        // The press and the half second of holding are silent; the sound belongs to the release at
        // 0.5.
        Assert.Equal(0, mix.Loudness(0, 0.5f));
        Assert.True(mix.Loudness(0.5f, 0.9f) > 0.001);
        Assert.Equal("", rivalHeard.Take());
    }

    [Fact]
    public void A_touch_on_a_letterbox_bar_reaches_nothing()
    {
        using var stage = new SpriteStage(new("upright", 1000, 1400, 264));
        // The button is centred at 384, so the taps at 400 and 370 are 16 and 14 units from its
        // centre. Only the bar can explain why the first one is not heard.
        var heard = new Heard(stage.Show(root => root.RoundButton("Play", 0, 384)));

        stage.Tap(0, 400);
        Assert.Equal("", heard.Take());
        stage.Tap(0, 370);
        Assert.Equal("Down Fire", heard.Take());
    }

    /// <summary>
    /// With a threshold of 0 the distance does not cancel: dragging 100 leaves the button, so Up
    /// comes first and Cancel follows. With 30, a drag of 20 only repeats Down and still fires,
    /// while 40 exceeds the limit and gives Cancel before Up.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "Down Up Cancel")]
    [InlineData(30, 20, "Down Down Fire")]
    [InlineData(30, 40, "Down Cancel Up")]
    public void A_drag_off_the_button_or_past_its_threshold_does_not_fire(float threshold, float drag, string expected)
    {
        using var stage = new SpriteStage();
        var button = stage.Show(root => root.RoundButton("Play"));
        button.CancelThreshold = threshold;
        var heard = new Heard(button);

        stage.Press(0, 0);
        stage.Move(drag, 0);
        stage.Release(drag, 0);

        Assert.Equal(expected, heard.Take());
    }

    [Fact]
    public void Two_fingers_fire_a_copied_button_once_and_a_disabled_one_lets_them_through()
    {
        using var stage = new SpriteStage();
        var back = stage.Show(root => root.RoundButton("Home"));
        var front = back.Instantiate(new Vector3(0, 0, -9), Quaternion.Identity);
        // Gives the copy a frame to start before listeners are attached and touches arrive.
        stage.Host.Step();
        var (frontHeard, backHeard) = (new Heard(front), new Heard(back));

        stage.Press(0, 0);
        stage.Press(9, 0, finger: 1);
        stage.Release(0, 0);
        // One finger is still down, so the front button stays pressed and has not fired; the
        // release of the second finger fires it once. The copy at depth -9 takes both touches and
        // the one behind stays at rest.
        Assert.Equal(("RoundDown", "Round"), (front.Sprite!.CurrentSprite, back.Sprite!.CurrentSprite));
        stage.Release(9, 0, finger: 1);
        front.SetEnabled(false);
        stage.Tap(0, 0);

        Assert.Equal(("Down Down Fire", "Down Fire"), (frontHeard.Take(), backHeard.Take()));
        Assert.Equal("RoundDisabled", front.Sprite.CurrentSprite);
    }

    /// <summary>
    /// The range leaves the exact shrink factor open, but the release must restore the scale to
    /// exactly one.
    /// </summary>
    [Fact]
    public void A_picture_without_a_pressed_face_shrinks_under_the_finger()
    {
        using var stage = new SpriteStage();
        var face = stage.Show(root => root.PictureButton("Lock", "Ui")).Sprite!.Transform;

        stage.Press(0, 0);
        Assert.InRange(face.LocalScale.X, 0.8, 0.95);
        stage.Release(0, 0);
        Assert.Equal(Vector3.One, face.LocalScale);
    }

    [Fact]
    public void Action_buttons_open_and_close_a_popup_whose_overlay_shields_the_screen_below()
    {
        // PAUSE opens the Popup view as a popup over the current one; CLOSE names no view and
        // takes the popup away again.
        const string flow = """
            <flow>
              <action key="PAUSE" view="Popup" popup="true" /><action key="CLOSE" />
              <view key="Home" name="Home" /><view key="Popup" name="Popup" />
            </flow>
            """;
        using var game = HeadlessGame.Boot(adjust: catalog =>
            catalog
                .AddAsset(FlowManager.DefaultFlowResourcePath, () => new TextAsset(flow))
                .AddScene("Home", () => ViewWith("Home", x: -200, "PAUSE"))
                .AddScene("Popup", () => ViewWith("Popup", x: 200, "CLOSE"))
        );
        FlowManager.Instance.Launch(null, "Home");
        game.Run(1);
        var below = new Heard(World.Find("Home")!.GetBelow<UIButton>()!);

        TapAndWait(-200);
        Assert.NotNull(Stage.Find("Popup"));
        // Drops what the first tap caused, so the next Take speaks only for the tap made while the
        // popup is open. The popup's own button is at 200, so that tap at -200 meets nothing but
        // the overlay.
        below.Take();
        TapAndWait(-200);
        Assert.Equal("", below.Take());
        TapAndWait(200);
        Assert.Null(Stage.Find("Popup"));

        // The second of running time lets the flow finish opening or closing the popup before the
        // caller looks for it.
        void TapAndWait(float x)
        {
            game.Tap(SpriteStage.Pixel(x, 0));
            game.Run(1);
        }

        static SceneObject ViewWith(string name, float x, string action)
        {
            var root = SceneObject.Asleep(name).OnLayer(LayerNames.Gui).With(new View());
            root.RoundButton("Play", x, action: action);
            return root;
        }
    }

    [Fact]
    public void A_group_keeps_only_the_tapped_toggle_on()
    {
        using var stage = new SpriteStage();
        var group = stage.Show(root =>
            root.Add(new ToggleButtonGroup { ToggleButtons = [Toggle(root, 1), Toggle(root, 2)] })
        );
        var heard = new Heard(group);

        stage.Tap(400, 0);
        stage.Tap(400, 0);

        // The second tap hits a toggle that is already on: the group reports 2 again and the
        // toggle stays on instead of switching off.
        Assert.Equal("2 2", heard.Take());
        Assert.Equal(["Close", "Check"], group.ToggleButtons.Select(toggle => toggle!.Sprite!.CurrentSprite));

        // Ids 1 and 2 land at x 200 and 400 with boxes 99 wide, so a tap at 400 reaches only the
        // second toggle.
        static UIToggleButton Toggle(SceneObject root, int id) =>
            root.Child("Check", id * 200)
                .Box(99, 99)
                .Picture("Ui")
                .SceneObject.Add(
                    new UIToggleButton
                    {
                        UIButtonID = id,
                        ButtonOnSpriteName = "Check",
                        ButtonOffSpriteName = "Close",
                    }
                );
    }

    [Fact]
    public void A_rocker_reports_the_half_under_the_finger_and_fires_neither_button()
    {
        using var stage = new SpriteStage();
        var rocker = stage.Show(root =>
            root.Box(240, 120)
                .Add(
                    new UIDirectionalButton
                    {
                        ButtonLeft = root.RoundButton("Left", -60),
                        ButtonRight = root.RoundButton("Right", 60),
                    }
                )
        );
        var (heard, right) = (new Heard(rocker), new Heard(rocker.ButtonRight));

        stage.Press(-60, 0);
        stage.Move(60, 0);
        stage.Release(60, 0);

        // The right button gets Cancel while the finger is on the left half, Down once it crosses
        // over, and Cancel instead of Fire on release. The rocker itself ends with None.
        Assert.Equal(("Left Right None", "Cancel Down Cancel"), (heard.Take(), right.Take()));
    }
}
