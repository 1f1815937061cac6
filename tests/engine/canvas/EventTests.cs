/*
 * Drives the user interface with simulated fingers, wheel and keys and checks what the controls
 * make of them. A test builds a `Page`, acts through its `Host`, lets frames pass where layout or
 * motion needs them, and then reads the controls' state. `Recorder` writes down the pointer calls
 * it gets, in order, and `Console` is a small debug window whose fields show what its drawing code
 * was told.
 */
using Engine.Ui;

namespace Engine.Tests;

public class EventTests
{
    /// <summary>
    /// The target is 100 high and pressed at its centre, so a slide of 40 ends within it and one of
    /// 400 well outside. With the scroll view on, 40 is enough for the view to take the drag, and
    /// the click is lost although the finger never left.
    /// </summary>
    [Theory]
    [InlineData(0, true, "enter down up click exit")]
    [InlineData(40, true, "enter down up exit")]
    [InlineData(40, false, "enter down up click exit")]
    [InlineData(400, false, "enter down exit up")]
    public void A_press_clicks_unless_it_left_or_a_scroll_view_took_the_drag(float slide, bool scrolls, string expected)
    {
        using var page = new Page();
        var (view, rows) = page.List();
        view.Enabled = scrolls;
        // The recorder sits on a child that covers the second row, so the press meets it before
        // the row's own button.
        var target = Page.Box(rows[1].SceneObject, 300, 100).Add<Recorder>();

        page.Host.Drag(Page.CentreOf(target), Page.CentreOf(target) + new Vector2(0, slide));

        Assert.Equal(expected, string.Join(' ', target.Calls));
    }

    [Fact]
    public void A_list_coasts_stays_within_its_ends_and_takes_the_wheel()
    {
        using var page = new Page();
        var (view, _) = page.List();
        var centre = Page.CentreOf(view);
        page.Host.Drag(centre, centre + new Vector2(0, 100));
        var released = view.VerticalPosition;
        page.Host.Run(3);
        // The list must have coasted at least 0.05 past where the finger let go, and have stopped
        // at its end, 0.
        Assert.InRange(view.VerticalPosition, -0.001f, released - 0.05f);

        // Far more than the list's length, so it has to stop at the other end, 1.
        page.Host.TurnWheel(50, centre);
        page.Host.Step(2);
        Assert.Equal(1, view.VerticalPosition, 0.001f);
        Assert.Empty(Input.Fingers);

        page.Host.Drag(centre, centre - new Vector2(0, 140));
        // A finger can pull the list past its end. Once let go, it has to come back to 1.
        Assert.True(view.VerticalPosition > 1);
        page.Host.Run(2);
        Assert.Equal(1, view.VerticalPosition, 0.001f);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_a_locked_canvas_group_takes_no_clicks()
    {
        using var page = new Page();
        var group = page.Root.Add<ToggleGroup>();
        var left = Page.Box(page.Root, 100, 100, x: -100).Add(new Toggle { Group = group, IsOn = true });
        var right = Page.Box(page.Root, 100, 100, x: 100).Add(new Toggle { Group = group });
        List<bool> changes = [];
        // Listens only after both toggles are set up, so the starting state is not among the
        // changes.
        left.Changed.Add(changes.Add);

        page.Host.Tap(Page.CentreOf(right));
        // The second tap meets the toggle that is on. The group must keep one on, so nothing
        // changes.
        page.Host.Tap(Page.CentreOf(right));
        page.Root.Add<CanvasGroup>().Interactable = false;
        // The locked group ignores this tap. Otherwise `changes` would gain a true and `left`
        // would be the one that is on.
        page.Host.Tap(Page.CentreOf(left));

        Assert.Equal([false], changes);
        Assert.Same(right, group.FirstOn);
    }

    [Fact]
    public void Keys_move_between_controls_and_work_them()
    {
        using var page = new Page();
        var slider = Page.Box(page.Root, 300, 50, y: 100).Add<Slider>();
        var input = Page.Box(page.Root, 300, 50).Add(new TextInput { IntegersOnly = true });
        var toggle = Page.Box(page.Root, 300, 50, y: -100).Add<Toggle>();
        string? entered = null;
        input.EditEnded.Add(text => entered = text);

        // Down selects the slider at the top, two presses of Right raise it by 0.1 each to 0.2,
        // and Down goes on to the text input.
        Array.ForEach([Key.Down, Key.Right, Key.Right, Key.Down], page.Host.Hit);
        // The x is refused as no part of an integer, which leaves -123.
        page.Host.Type("-1x23");
        // Left puts the caret before the 3 and Backspace takes the 2, leaving -13. Down ends the
        // edit and moves to the toggle, which Enter turns on.
        Array.ForEach([Key.Left, Key.Backspace, Key.Down, Key.Enter], page.Host.Hit);

        Assert.Equal((0.2f, "-13", true), (slider.Value, entered, toggle.IsOn));
    }

    [Fact]
    public void Keys_pass_by_rows_that_a_list_hides_and_scroll_it_to_those_they_reach()
    {
        using var page = new Page();
        var (view, rows) = page.List();
        // Level with the fourth row, which the mask hides: the view shows heights from 150 to
        // -150, and that row lies around -200. Left must therefore reach the third row, the lowest
        // in sight.
        var beside = Page.Box(page.Root, 100, 100, x: 300, y: -200).Add<Button>();
        page.Host.Step();
        EventSystem.Current!.Selected = beside;

        page.Host.Hit(Key.Left);
        var reached = EventSystem.Current.Selected;
        page.Host.Hit(Key.Down);
        page.Host.Step();

        Assert.Equal((rows[2], rows[3]), (reached, EventSystem.Current.Selected));
        // Both areas are in the view's own coordinates, so their edges can be compared directly.
        var (row, shown) = (rows[3].Rect.AreaIn(view.Rect), view.Rect.Area);
        Assert.InRange(row.Bottom, shown.Bottom - 0.01f, row.Top);
        Assert.InRange(row.Top, row.Bottom, shown.Top + 0.01f);
    }

    [Fact]
    public void A_debug_window_reports_each_click_once_and_can_be_dragged_and_scrolled_to_its_end()
    {
        using var page = new Page();
        var panel = SceneObject.Create("Console").Add<Console>();
        page.Host.Step(3);
        // Looks the label up anew at each call, so the point is right even after the window has
        // moved.
        Vector2 On(string text) => Page.CentreOf(panel.GetAllBelow<Label>().First(label => label.Text == text));

        page.Host.Tap(On("Count"));
        page.Host.Tap(On("Verbose"));
        page.Host.Drag(On("Title"), On("Title") + new Vector2(90, -90));
        page.Host.Step(2);

        Assert.Equal((1, true), (panel.Clicks, panel.IsVerbose));
        // The window started at 100. `Area` counts downwards, so a drag down the screen makes Y
        // larger.
        Assert.InRange(panel.Area.Y, 150, 165);
        Assert.Equal(0, panel.GetBelow<ScrollView>()!.VerticalPosition, 0.001f);
        Assert.InRange(panel.Scroll.Y, 500, 1000);
    }

    private sealed class Console : GuiPanel
    {
        public Rect Area = new(100, 100, 600, 300);
        /// <summary>
        /// Infinity asks for the very end. The scroll view writes back the finite offset it settles
        /// on, which the test then checks.
        /// </summary>
        public Vector2 Scroll = new(0, float.PositiveInfinity);
        public int Clicks;
        public bool IsVerbose;

        /// <summary>
        /// Area and scroll are passed by reference so that the window can write a drag or a scroll
        /// back into them. The scroll view has a block of its own because it must close before the
        /// column beside it opens. The others close in reverse order at the end of the method.
        /// </summary>
        protected override void Describe(Gui gui)
        {
            using var window = gui.Window(ref Area, "Title");
            using var row = gui.Row();
            using (gui.ScrollView(ref Scroll))
            {
                for (var line = 0; line < 40; line++)
                    gui.Label("Line");
            }
            using var column = gui.Column(120);
            Clicks += gui.Button("Count") ? 1 : 0;
            IsVerbose = gui.Toggle(IsVerbose, "Verbose");
        }
    }

    private sealed class Recorder : UiComponent, IPressTarget
    {
        public List<string> Calls { get; } = [];

        public void PointerEnter(PointerEvent pointer) => Calls.Add("enter");

        public void PointerDown(PointerEvent pointer) => Calls.Add("down");

        public void PointerUp(PointerEvent pointer) => Calls.Add("up");

        public void PointerClick(PointerEvent pointer) => Calls.Add("click");

        public void PointerExit(PointerEvent pointer) => Calls.Add("exit");
    }
}
