/*
 * Plays whole gestures on the sample scrapbook: stickers pulled out of the tray and handled on the
 * page, and credits that roll, pause and end. A test drives fingers through the SpriteStage in
 * stage units, lets the host run some frames, then reads transforms, text or pixels. The steps of
 * a test build on each other, since stickers stay where they were dropped and fingers stay down
 * until released, so their order matters.
 */
using Kelzo.UI.Components;
using Kelzo.UI.Components.Text;
using Kelzo.UI.Scrollers.Draggable;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class ScrapbookTests
{
    private const float TrayY = -290;
    /// <summary>
    /// Tray entries repeat every 170, so Lock, the third, is at -232 + 170 = -62 and Play, the
    /// fourth, at 108.
    /// </summary>
    private const float HomeX = -232;
    private const float LockX = -62;

    [Fact]
    public void A_sticker_is_dragged_from_the_tray_dropped_moved_pinched_and_turned()
    {
        using var stage = new SpriteStage(fill: SampleScenes.Register);
        var (roll, tray) = stage.Show(SampleScenes.Scrapbook);
        var pulledOut = tray.ItemContainersManager!.CurrentDraggableItemContainers;
        roll.StartCredits();
        stage.Host.TurnWheel(-0.5f, SpriteStage.Pixel(-340, 160));
        stage.Host.Run(7);
        Assert.Equal(375, tray.Transform.Root.GetBelow<ScrollableView>()!.GetScrollingObjectTopOrLeft(), 0.01);

        // The locked sticker must stay in the tray; the count of two dropped items at the end
        // would be three if it had come out.
        Drag(stage, LockX, 0, 0);
        stage.Press(HomeX, TrayY);
        // Lifting by 20 is too little to pull the sticker out, so the tray still holds it; the
        // moves after that carry it away while a copy fills its slot.
        stage.Move(HomeX, TrayY + 20);
        Assert.Empty(pulledOut);
        stage.Move(HomeX, TrayY + 31);
        stage.Move(-50, -60);
        Assert.Equal(new(-50, -60), Assert.Single(pulledOut).Transform.Position.XY, Near);
        Assert.Equal(new(HomeX, TrayY), tray.ContainerAt(1).Item!.Transform.Position.XY, Near);
        stage.Release(-50, -60);
        stage.Host.Step(2);
        Assert.Empty(pulledOut);

        var sticker = Placed("Home");
        // The sticker lies at (-50, -60) and is grabbed 10 to its left. That offset is kept, so a
        // finger at (-10, 100) puts it at (0, 100).
        stage.Press(-60, -60);
        stage.Move(-10, 100);
        Assert.Equal(new(0, 100), sticker.Position.XY, Near);
        // The fingers start 100 apart on a level line. At (-10, 250) the second is 150 away and
        // straight above, which gives scale 1.5 and a turn of 90 degrees.
        stage.Press(90, 100, finger: 1);
        stage.Move(-10, 250, finger: 1);
        Assert.Equal(1.5, sticker.LocalScale.X, 0.01);
        Assert.Equal(90, sticker.LocalAngle, 0.1);
        // A span of 300 would mean scale 3, but scaling stops at 2.
        stage.Move(-310, 100, finger: 1);
        Assert.Equal(2, sticker.LocalScale.X, 0.01);
        stage.Release(-310, 100, finger: 1);
        stage.Release(-10, 100);

        // The copy in the slot is as good as the container that left.
        Drag(stage, HomeX, -200, -120);
        // Starts in the gap between Lock and Play and moves sideways, so the tray scrolls by the
        // full 100 and no sticker comes out.
        stage.Host.Drag(SpriteStage.Pixel(0, TrayY), SpriteStage.Pixel(-100, TrayY));
        Assert.Equal(2, World.FindAll<DroppedItem>().Count);
        Assert.Equal(HomeX - 100, tray.ContainerAt(1).Item!.Transform.Position.X, 0.01);
    }

    [Fact]
    public void A_gesture_survives_fingers_on_one_spot_and_ends_with_its_object()
    {
        using var stage = new SpriteStage(fill: SampleScenes.Register);
        stage.Show(SampleScenes.Scrapbook);
        Drag(stage, HomeX, -100, 0);
        Drag(stage, LockX + 170, 100, 0);
        var (held, other) = (Placed("Home"), Placed("Play"));

        // Both fingers on one spot give a span of zero, which cannot serve as a divisor. The first
        // real span, 40, becomes the reference instead: scale stays 1 there, and 60 / 40 gives
        // 1.5.
        stage.Press(-100, 0);
        stage.Press(-100, 0, finger: 1);
        stage.Move(-100, 40, finger: 1);
        Assert.Equal(1, held.LocalScale.X);
        stage.Move(-100, 60, finger: 1);
        Assert.Equal(1.5, held.LocalScale.X, 0.01);
        stage.Release(-100, 60, finger: 1);

        // Finger 0 still holds the first sticker, so the other must not follow until the held
        // object is destroyed.
        DragOther();
        Assert.Equal(0, other.Position.Y, 0.01);
        held.SceneObject.Destroy();
        stage.Host.Step();
        DragOther();
        Assert.Equal(-50, other.Position.Y, 0.01);

        void DragOther()
        {
            stage.Press(100, 0, finger: 1);
            stage.Move(100, -50, finger: 1);
            stage.Release(100, -50, finger: 1);
        }
    }

    [Fact]
    public void The_credits_roll_clipped_wait_for_a_finger_recycle_their_lines_and_end_once()
    {
        using var stage = new SpriteStage(fill: SampleScenes.Register);
        var (roll, _) = stage.Show(SampleScenes.Scrapbook);
        var endings = 0;
        roll.StartCredits(() => endings++);
        var logo = roll.GetBelow<SpriteRenderer>()!.Transform;
        Assert.Equal(["Tumblix", "Made by", "Helper 1"], Lines(roll).Take(3));
        Assert.Equal(99, Lines(roll).Count);

        // By now the logo's middle is on the lower clip line, 160 - 170 = -10. Its upper half
        // shows at y 10, while at y -30 the background is left.
        stage.Host.Run(1.6f);
        Assert.Equal(-10, logo.Position.Y, 1.0);
        Assert.NotEqual((ByteColor)Palette.Cream, stage.ColorAt(340, 10));
        Assert.Equal((ByteColor)Palette.Plum, stage.ColorAt(340, -30));

        stage.Press(340, 100);
        var held = logo.Position.Y;
        stage.Host.Run(1);
        // These 12 units only start the drag. The logo follows the next 50, and the second spent
        // holding still adds nothing.
        stage.Move(340, 112);
        stage.Move(340, 162);
        Assert.Equal(held + 50, logo.Position.Y, 0.01);
        stage.Release(340, 162);
        stage.Host.Run(0.75f);
        Assert.Equal(held + 50 + 112, logo.Position.Y, 6.0);

        roll.ScrollSpeed = 1200;
        stage.Host.Until(() => Lines(roll).Contains("Helper 147"));
        Assert.Equal(100, Lines(roll).Count);
        stage.Host.Until(() => endings > 0);
        // A tap after the end must neither restart the roll nor report a second ending.
        stage.Tap(340, 100);
        stage.Host.Run(1);
        Assert.Equal((1, 0), (endings, Lines(roll).Count));
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

    private static List<string> Lines(Credits roll) => roll.GetAllBelow<TextMesh>().ConvertAll(line => line.Text);

    private static Transform Placed(string id) =>
        World.FindAll<DroppedItem>().Single(item => item.ItemId == id).Transform;

    /// <summary>
    /// Lifts the sticker 40 straight up before going sideways, since a sideways start would scroll
    /// the tray. The two steps at the end let the drop take effect.
    /// </summary>
    private static void Drag(SpriteStage stage, float trayX, float x, float y)
    {
        stage.Press(trayX, TrayY);
        stage.Move(trayX, TrayY + 40);
        stage.Move(x, y);
        stage.Release(x, y);
        stage.Host.Step(2);
    }
}
