/*
 * Checks a vertical scroll view by dragging its content and reading both edge positions and pixel
 * colours. Build makes a view 400 by 300 around the origin, so its edges are at y 150 and -150,
 * and content outside them must show the backdrop colour.
 */
using Kelzo.UI.Components;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class ScrollableViewTests
{
    [Fact]
    public void Content_is_dragged_flung_and_clipped_and_the_drag_cancels_a_pressed_button()
    {
        using var stage = new SpriteStage();
        var (view, button) = stage.Show(root => Build(root, contentHeight: 600));
        var heard = new Heard(button);
        var backdrop = (ByteColor)Palette.Plum;
        Assert.Equal(150, view.GetScrollingObjectTopOrLeft(), 0.01);
        Assert.NotEqual(backdrop, stage.ColorAt(-150, -140));
        Assert.Equal(backdrop, stage.ColorAt(-150, -160));

        // The content is 600 high with its top at 150, so its centre, and the button with it, is
        // at -150. This press lands 20 above the button's centre, just inside the view.
        stage.Press(0, -130);
        Assert.Equal("RoundDown", button.Sprite!.CurrentSprite);
        Assert.Equal(backdrop, stage.ColorAt(35, -170));
        stage.Move(0, -118);
        stage.Move(0, -18);
        stage.Release(0, -18);
        // A small move may repeat Down, so a doubled one is folded; what counts is that Cancel
        // replaces Fire.
        Assert.Equal("Down Cancel", heard.Take().Replace("Down Down", "Down", StringComparison.Ordinal));
        stage.Host.Run(2);
        // The finger travels 112, which alone would leave the top at 262; the fling adds the rest.
        // The end of the range would be 450, so the content stopped by itself.
        Assert.InRange(view.GetScrollingObjectTopOrLeft(), 355, 365);
        Assert.Equal(backdrop, stage.ColorAt(-150, 160));

        // Starts at x -150, clear of the button, and drags 440 where only about 90 remain, so the
        // bottom must stop at the view's lower edge.
        stage.Host.Drag(SpriteStage.Pixel(-150, -140), SpriteStage.Pixel(-150, 300));
        stage.Host.Run(2);
        Assert.Equal(-150, view.GetScrollingObjectBottomOrRight(), 0.01);
    }

    [Theory]
    [InlineData(-500)]
    [InlineData(20)]
    [InlineData(500)]
    public void Content_shorter_than_the_view_stays_at_the_top(float delta)
    {
        using var stage = new SpriteStage();
        var (view, _) = stage.Show(root => Build(root, contentHeight: 200));

        view.MoveWithDelta(delta);

        Assert.Equal(150, view.GetScrollingObjectTopOrLeft(), 0.01);
    }

    /// <summary>
    /// The button is a child of the content, so it scrolls along and is clipped with it.
    /// </summary>
    private static (ScrollableView, UIButton) Build(SceneObject root, float contentHeight)
    {
        var content = root.Child("Content", z: 5).Box(400, contentHeight).Sheet(400, contentHeight, Palette.Teal);
        var button = content.RoundButton("Play");
        return (
            root.Box(400, 300).Add(new ScrollableView { ScrollingObject = content, ButtonsToCancelOnMove = [button] }),
            button
        );
    }
}
