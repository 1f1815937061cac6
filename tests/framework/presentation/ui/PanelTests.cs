/*
 * Checks UI parts that move or resize themselves: sliding panels, a flip book, a slider, an object
 * pinned to the screen edge and a box of three pieces. The tests place parts at known coordinates,
 * let the host run for a while and compare positions with values worked out from those
 * coordinates. Running time matters: 0.1 seconds catches an animation midway, and a full second
 * lets it finish.
 */
using Kelzo.Pausing;
using Kelzo.UI.Components;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class PanelTests
{
    [Fact]
    public void A_sliding_panel_and_a_flip_book_stop_in_the_pause_and_go_on()
    {
        using var stage = new SpriteStage();
        // Shown, the tray rests at y 100; hidden, it is offset by 400 and waits at 500.
        var panel = stage.Show(root => root.Child("Tray", 0, 100).Sliding(0, 400));
        var book = stage.Show(root => root.FlipBook("Run", Flip.Once("Spiral")));
        stage.Show(root => root.RoundButton("Play", -200)).ButtonFiredResponse += () =>
        {
            panel.Show();
            book.Play("Spiral");
        };
        stage.Show(root => root.RoundButton("Pause", 200)).ButtonFiredResponse += PauseManager.Instance.Pause;

        stage.Tap(-200, 0);
        stage.Host.Run(0.1f);
        stage.Tap(200, 0);
        var held = (Y: panel.Transform.Position.Y, Frame: book.CurrentSprite);
        stage.Host.Run(1);
        // Strictly between 100 and 500, so the pause caught the slide under way. Without this and
        // the frame check, the equality below could pass on animations that had never started.
        Assert.InRange(held.Y, 101, 499);
        Assert.NotEqual("Spiral00", held.Frame);
        Assert.Equal(held, (panel.Transform.Position.Y, book.CurrentSprite));

        PauseManager.Instance.Resume();
        stage.Host.Run(1);
        // Both carry on from where they stopped: the panel reaches its rest position and the book
        // stays on its last frame.
        Assert.Equal((100, "Spiral11"), (panel.Transform.Position.Y, book.CurrentSprite));
    }

    [Fact]
    public void A_panel_hidden_before_it_starts_still_comes_back_and_an_interrupted_slide_reports_too()
    {
        using var stage = new SpriteStage();
        var panel = SceneObject.Create("Tray").At(0, 100).Sliding(0, 400, startsHidden: false);
        List<bool> reports = [];
        panel.PanelAnimationComplete = reports.Add;

        // No frame has run since the panel was created, so it has not started yet. It must still
        // know 100 as its shown position, or the later Show would return to the wrong place.
        panel.HideImmediate();
        Assert.Equal(500, panel.Transform.Position.Y);
        panel.Show();
        stage.Host.Run(1);
        Assert.Equal(100, panel.Transform.Position.Y);

        reports.Clear();
        panel.Hide();
        stage.Host.Run(0.1f);
        panel.Show();
        stage.Host.Run(1);
        Assert.Equal(100, panel.Transform.Position.Y);
        // Two slides give two reports: one for the hide that Show cut short and one for the
        // finished show.
        Assert.Equal([false, false], reports);
    }

    [Fact]
    public void A_slider_follows_the_finger_and_stops_at_its_bounds()
    {
        using var stage = new SpriteStage();
        var slider = stage.Show(root =>
            root.At(100, 0)
                .Box(400, 80)
                .Add(
                    new UISlider
                    {
                        MinBound = root.Child("Min", -200).Transform,
                        MaxBound = root.Child("Max", 200).Transform,
                        Slider = root.Child("Knob").Transform,
                        MinValue = 50,
                        MaxValue = 100,
                    }
                )
        );

        stage.Press(0, 0);
        // The bounds lie at -100 and 300 in the world, so a finger at 0 is a quarter of the way:
        // 50 + 0.25 * 50 = 62.5.
        Assert.Equal(62.5, slider.CurrentValue, 0.01);
        stage.Move(450, 90);
        // The finger is now outside the 400 by 80 box but still drags the knob. X is held at the
        // bound of 300 and the finger's height is ignored.
        Assert.Equal((100, new Vector3(300, 0, 0)), (slider.CurrentValue, slider.Slider.Position));
    }

    [Theory]
    [InlineData("tablet")]
    [InlineData("phone")]
    [InlineData("tall")]
    public void An_object_at_the_edge_keeps_its_distance_from_the_safe_area(string screen)
    {
        var device = DeviceProfile.Named(screen);
        using var game = HeadlessGame.Boot(new() { Device = device });

        var corner = SceneObject.Asleep("Corner").At(-440, 300).AtEdge().Wake();
        game.Step();

        var place = corner.Transform.Position;
        // The object starts 72 units right of -512. The point 72 to its left must fall on the left
        // side of the safe area, so the gap is the same on each screen.
        Assert.Equal(device.SafeArea.Left, SpriteStage.Pixel(place.X - 72, 0).X, 0.1);
        Assert.Equal(300, place.Y);
    }

    [Fact]
    public void A_box_repeats_its_middle_piece_until_the_content_fits()
    {
        using var stage = new SpriteStage();
        var box = stage.Show(root =>
        {
            var middle = root.Child("Middle").Sheet(20, 40, Color.White);
            return root.Add(
                new ScalableBox
                {
                    LeftPiece = root.Child("Left").Sheet(40, 40, Color.White),
                    MiddlePiece = middle,
                    RightPiece = root.Child("Right").Sheet(40, 40, Color.White),
                    ExpendAnchor = middle.Child("End", 10).Transform,
                    DefaultSize = 145,
                }
            );
        });

        // End is a child of the middle piece at x 10, so a scale of 5 carries it to 50, which is
        // where the right piece is attached.
        Assert.Equal((5, 50), (box.MiddlePiece.Transform.LocalScale.X, box.RightPiece.Transform.Position.X));
    }
}
