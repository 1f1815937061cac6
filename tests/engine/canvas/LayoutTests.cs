/*
 * Checks where rectangles end up: by anchors, in rows, columns and grids, around wrapped text, and
 * on a canvas seen by a camera. A test builds a small tree on a `Page`, steps the host so that
 * layout runs, and compares sizes and areas with values worked out by hand. Areas are given as
 * left, bottom, width and height from the parent's centre, with y upwards.
 */
using Engine.Ui;

namespace Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void A_rectangle_follows_its_anchors_and_a_move_of_its_transform()
    {
        using var page = new Page();
        var parent = Page.Box(page.Root, 400, 200).Require<UiRect>();
        var child = parent.SceneObject.Child("Child").Add<UiRect>();
        // The insets are left, top, right and bottom. In a parent of 400 by 200 the left edge is
        // -200 + 10 = -190, the bottom -100 + 40 = -60, and the size 400 - 40 by 200 - 60.
        child.Stretch(new(10, 20, 30, 40));
        Assert.Equal(new(-190, -60, 360, 140), child.AreaIn(parent));

        child.Transform.LocalPosition += new Vector3(5, 0, 0);
        // The move of 5 has to outlast the change of size: the left edge becomes -300 + 10 + 5 =
        // -285 and the width 600 - 40 = 560.
        parent.Size = new(600, 200);
        Assert.Equal(new(-285, -60, 560, 140), child.AreaIn(parent));
    }

    /// <summary>
    /// The spacing takes 10 of the room. Of 100, each child gets its least, 50. Of 200, the 100
    /// left over is shared by what each still wants, 50 and 150, which gives 75 and 125. Of 500,
    /// both get their preferred 100 and 200, and the last 200 goes to the first, the one that is
    /// flexible.
    /// </summary>
    [Theory]
    [InlineData(110, 50, 50)]
    [InlineData(210, 75, 125)]
    [InlineData(510, 300, 200)]
    public void A_row_gives_least_then_preferred_then_flexible_widths(float room, float first, float second)
    {
        using var page = new Page();
        var row = Page.Box(page.Root, room, 50).Add(new HorizontalLayout { Spacing = 10 });
        var a = row
            .SceneObject.Child("A")
            .Add(
                new LayoutElement
                {
                    MinWidth = 50,
                    PreferredWidth = 100,
                    FlexibleWidth = 1,
                }
            );
        var b = row.SceneObject.Child("B").Add(new LayoutElement { MinWidth = 50, PreferredWidth = 200 });
        page.Host.Step();

        Assert.Equal((first, second), (a.Rect.Size.X, b.Rect.Size.X));
        // The row's area is centred on 0, so this says that the children and the spacing fill it
        // exactly.
        Assert.Equal(room / 2, b.Rect.AreaIn(row.Rect).Right);
    }

    /// <summary>
    /// The Chinese text has no spaces, so it can wrap only if lines may break between characters.
    /// </summary>
    [Theory]
    [InlineData("Paint every house and garden in the land again")]
    [InlineData("Раскрась заново каждый дом и каждый сад в стране")]
    [InlineData("请和爸爸妈妈一起打开设置选择语言和声音")]
    public void Wrapped_text_heightens_its_column_and_best_fit_shrinks_it_into_a_box(string text)
    {
        using var page = new Page();
        var column = Page.Box(page.Root, 250, 10).Add<VerticalLayout>();
        column.SceneObject.Add(new SizeFitter { FitsHeight = true });
        var wrapped = column.SceneObject.Child("Text").Add(new Label { Text = text });
        var fitted = page
            .Root.Child("Fit")
            .Add(
                new Label
                {
                    Text = text,
                    Settings = new() { BestFit = true },
                }
            );
        fitted.Rect.Size = new(250, 70);
        page.Host.Step();

        Assert.InRange(wrapped.LineStarts.Count, 2, 4);
        // The column began 10 high, so this height can have come only from the text by way of the
        // fitter.
        Assert.Equal(wrapped.Lines.Size.Y, column.Rect.Size.Y, 0.01f);
        Assert.InRange(fitted.FittedSize, 15, 30);
        // The text has to fit the box of 70 and still fill at least half of it.
        Assert.InRange(fitted.Lines.Size.Y, 35, 70.01f);
    }

    [Fact]
    public void A_grid_wraps_and_closes_up_when_a_member_goes()
    {
        using var page = new Page();
        // Cells come out 100 wide whatever size the boxes had, and three with two gaps of 10 make
        // exactly 320, so the fourth wraps.
        var grid = Page.Box(page.Root, 320, 10).Add(new GridLayout { Spacing = new(10) });
        grid.SceneObject.Add(new SizeFitter { FitsHeight = true });
        var cells = Enumerable.Range(0, 4).Select(_ => Page.Box(grid.SceneObject, 1, 1)).ToList();
        page.Host.Step();
        // Two rows and a gap are 210 high, so the second row starts at the left, -160, with its
        // bottom at -105.
        Assert.Equal(new(-160, -105, 100, 100), cells[3].Require<UiRect>().AreaIn(grid.Rect));

        // The three cells left fit in one row 100 high, and the last of them moves to the third
        // column, at -160 + 2 * 110 = 60.
        cells[0].SetActive(false);
        page.Host.Step();
        Assert.Equal(new(60, -50, 100, 100), cells[3].Require<UiRect>().AreaIn(grid.Rect));
    }

    [Fact]
    public void An_unchanged_page_is_not_laid_out_and_allocates_nothing()
    {
        using var page = new Page();
        page.List();
        // Lets the new page settle, so that its first layout is not counted.
        page.Host.Step(10);
        var rebuilds = Layout.Rebuilds;
        var allocated = Allocations.Fewest(() =>
        {
            for (var frame = 0; frame < 60; frame++)
                App.Step();
        });

        Assert.Equal((rebuilds, 0L), (Layout.Rebuilds, allocated));
    }

    [Fact]
    public void A_camera_canvas_fills_the_view_and_masks_and_fades_what_it_draws()
    {
        using var page = new Page();
        var camera = SceneObject.Create("Camera").Add<Camera>();
        // Away from the origin, so the canvas has to follow its camera to be in the picture at
        // all.
        camera.Transform.Position = new(500, 0, -10);
        page.Root.Add<CanvasScaler>();
        var canvas = page.Root.Require<Canvas>();
        (canvas.Camera, canvas.Mode) = (camera, CanvasMode.Camera);
        var window = Page.Box(page.Root, 100, 100);
        // The window's own image is turned off, so what shows inside the mask is the sheet alone,
        // at half strength.
        window.Require<Image>().Enabled = false;
        window.Add<RectMask>();
        window.Add(new CanvasGroup { Alpha = 0.5f });
        // Four times as wide as the mask. At 1040 the sheet would still be there, so black in the
        // picture and no graphic under the pointer are both the mask's doing.
        var sheet = Page.Box(window, 400, 400).Require<Image>();
        page.Host.Step();

        var picture = page.Host.Capture();
        Assert.Equal(768, canvas.Rect.Size.Y, 0.01f);
        Assert.Equal(0.5f, ((Color)picture.GetPixel(1020, 540)).R, 0.02f);
        Assert.Equal(0, ((Color)picture.GetPixel(1040, 540)).R);
        Assert.Equal((sheet, null), (Canvas.GraphicAt(new(1020, 540)), Canvas.GraphicAt(new(1040, 540))));
    }
}
