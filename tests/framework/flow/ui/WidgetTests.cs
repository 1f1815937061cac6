/*
 * Plays through buttons, switches, sliders, dropdowns and expandable sections on one shared test
 * page, and checks navigation and layout groups on bare objects. The nested Accordion builds the
 * page: a scrolling list of sections, with the controls in the first one. Tests open a section
 * before touching what is inside it, then tap, drag or press keys through the game. Animations
 * need time to run before sizes and positions are read.
 */
using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.Extensions;
using Kelzo.UI.Layouts;
using Kelzo.UI.Utilities;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public class WidgetTests
{
    /// <summary>
    /// A slide of 0 or 8 still counts as a tap, whereas 60 has become a scroll and releases
    /// nothing. A control that isn't interactable ignores even a clean tap.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(8, true, 1)]
    [InlineData(60, true, 0)]
    [InlineData(0, false, 0)]
    public void A_button_and_a_switch_are_released_once_a_tap_and_not_after_scrolling(
        float slide,
        bool isInteractable,
        int expected
    )
    {
        using var game = HeadlessGame.Boot();
        var page = new Accordion(game);
        page.Open(0);
        var (buttonReleases, switchReleases) = (0, 0);
        page.Button.Released += _ => buttonReleases++;
        page.Switch.Released += _ => switchReleases++;
        page.Button.Interactable = page.Switch.Interactable = isInteractable;

        foreach (var control in (Control[])[page.Button, page.Switch])
        {
            // Each control's position is read when its turn comes, because the drag before may
            // have scrolled the list. The second that follows lets presses and scrolling end.
            game.Drag(Navigation.OnScreen(control), Navigation.OnScreen(control) - new Vector2(0, slide));
            game.Run(1);
        }

        Assert.Equal((expected, expected, expected == 1), (buttonReleases, switchReleases, page.Switch.IsOn));
        // The indicator sits at 24 when on and at -24 when off, so this shows that the picture
        // agrees with IsOn.
        Assert.Equal(expected == 1 ? 24 : -24, page.Switch._stateIndicator!.Offset.X, 0.01f);
        Assert.Equal(Vector3.One, page.Button.Transform.LocalScale);
    }

    [Fact]
    public void One_section_is_open_at_a_time_and_as_high_as_its_content()
    {
        using var game = HeadlessGame.Boot();
        var page = new Accordion(game);
        page.Open(0);
        var fold = page.Sections[0]._expandable!;
        // Compares the open fold with its first child, the content, so the height is not tied to a
        // number that changes with the controls.
        Assert.Equal(fold.Transform.Children[0].Require<UiRect>().Size.Y, fold.Rect.Size.Y, 0.01f);

        var track = Navigation.OnScreen(page.Slider);
        // Goes far past the end of the track and drifts sideways by 40; the value must stop at 1.
        game.Drag(track, track + new Vector2(2000, 40));
        Assert.Equal(1, page.Slider.Value);

        // The open first section pushes the second one down, and a tap goes to a place on the
        // screen, so the header has to be brought into view first.
        page.List.Reveal(page.Sections[1].SceneObject.Rect);
        page.Open(1);
        Assert.Equal((0, false), (fold.Rect.Size.Y, page.Slider.SceneObject.IsActive));
        Assert.True(page.Sections[1]._expandable!.IsOpen());
    }

    [Fact]
    public void The_list_follows_the_keys_to_its_last_section()
    {
        using var game = HeadlessGame.Boot();
        var page = new Accordion(game);
        // Sends one Down for each section, so the count follows the page if sections are added.
        game.Hit([.. page.Sections.Select(_ => Key.Down)]);
        game.Run(1);

        Assert.Same(page.Sections[^1]._toggle, EventSystem.Current!.Selected);
        // Being selected isn't enough: the header must also have been scrolled to near the bottom
        // of the screen.
        Assert.InRange(Navigation.OnScreen(page.Sections[^1]._toggle!).Y, 50, 200);
    }

    [Fact]
    public void A_dropdown_is_chosen_from_by_finger_and_by_keys_and_a_tap_beside_it_only_closes_it()
    {
        using var game = HeadlessGame.Boot();
        var page = new Accordion(game);
        page.Open(0);
        List<int> chosen = [];
        page.Dropdown.Changed.Add(chosen.Add);

        game.Tap(page.Dropdown);
        game.Tap(World.Find("Garden")!.Require<Toggle>());
        // The first Enter opens the list again, Down moves on from Garden to City, and the second
        // Enter chooses it, which reports index 2.
        game.Hit(Key.Enter, Key.Down, Key.Enter);
        game.Tap(page.Dropdown);
        // With the list open, a tap on the switch only closes the list. No third choice is
        // reported and the switch stays off.
        game.Tap(page.Switch);

        Assert.Equal([1, 2], chosen);
        Assert.Equal(("City", false, false), (page.Dropdown.Caption!.Text, page.Dropdown.IsOpen, page.Switch.IsOn));
    }

    /// <summary>
    /// The point (150, 150) lies exactly on the 45 degree line and is still found, while (160, 155)
    /// is slightly too far to the side. The last row lies below and is no neighbour above.
    /// </summary>
    [Theory]
    [InlineData(148, 250, true)]
    [InlineData(160, 155, false)]
    [InlineData(150, 150, true)]
    [InlineData(0, -200, false)]
    public void The_neighbour_above_lies_within_45_degrees_of_the_upper_corners(float x, float y, bool isFound)
    {
        using var host = new HeadlessHost();
        var from = SceneObject.Create("From").Add<Button>();
        var other = SceneObject.Create("Other").At(x, y).Add<Button>();

        // The candidates include the button itself and a null; both must be passed over rather
        // than chosen or dereferenced.
        Assert.Equal(isFound ? other : null, from.FindSelectableOnUp([from, null, other]));
    }

    /// <summary>
    /// The ratio is an expected result and is not set by the test. A width of 400 is the whole
    /// root, and 0 means that the left part gives up all its space.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0.25f, 400)]
    [InlineData(0, 1, 0.75f, 0)]
    public void A_split_layout_gives_all_to_the_part_in_use_and_keeps_its_ratio_for_an_empty_list(
        int left,
        int right,
        float ratio,
        float leftWidth
    )
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Asleep("Split").Pin(TextAnchor.MiddleCenter, 400, 100);
        var split = root.Add(
            new SplitLayoutGroup { _parentRectTransform = root.Rect, _leftTransform = root.Box("Left").Rect }
        );
        split._leftChildren = [.. Enumerable.Range(0, left).Select(_ => root.Box("Item").Rect)];
        // Hides the first of two left items, so one visible item is enough for the left part to be
        // in use. With no items the call is skipped.
        split._leftChildren.FirstOrDefault()?.SceneObject.Inactive();
        // Puts a hidden child in the left list, so that list is not empty and yet has nothing to
        // show.
        if (right > 0)
            split._leftChildren.Add(root.Box("Hidden").Inactive().Rect);
        root.Wake();
        host.Step();

        Assert.Equal((ratio, leftWidth), (split._widthRatio, split._leftTransform!.Size.X));
    }

    [Fact]
    public void A_finalized_layout_stays_as_it_was_and_completion_is_reported_once()
    {
        using var host = new HeadlessHost();
        var root = SceneObject.Asleep("Column").Column().HugHeight().With(new LayoutFinalizer());
        var row = root.Box("Row").Exactly(height: 40);
        var completions = 0;
        // Subscribes while the column still sleeps, so that the first layout after waking is
        // counted.
        root.Require<CanvasElementEvents>().LayoutCompleted += () => completions++;
        root.Wake();
        host.Step();
        // Would raise the column from 40 to 90 if the layout were still live. The height must stay
        // at 40 and no second completion may follow.
        row.Exactly(height: 90);
        host.Step(2);

        Assert.Equal((40, 1), (root.Rect.Size.Y, completions));
    }

    /// <summary>
    /// Page shared by the tests above. Its properties are filled in by Build, which the constructor
    /// hands to ShowCanvas.
    /// </summary>
    private sealed class Accordion
    {
        private readonly HeadlessHost _game;

        public Accordion(HeadlessHost game) => (_game = game).ShowCanvas(Build);

        public KUIScrollRect List { get; private set; } = null!;
        public List<KUIExpandableSection> Sections { get; } = [];
        public KUIButton Button { get; private set; } = null!;
        public KUIToggleSwitch Switch { get; private set; } = null!;
        public KUISlider Slider { get; private set; } = null!;
        public Dropdown Dropdown { get; private set; } = null!;

        public void Open(int section)
        {
            _game.Tap(Sections[section]._toggle!);
            // Gives the fold half a second to reach its full height; controls inside are still
            // moving before that.
            _game.Run(0.5f);
        }

        private void Build(SceneObject canvas)
        {
            List = canvas.Cover("List", new(100, 20)).With(new KUIAutoScroller()).ScrollList(spacing: 12);
            var rows = List.Content!.SceneObject;
            // One group shared by the sections keeps at most one open, and AllowsNone lets the
            // page start with all of them closed.
            var group = rows.Add(new ToggleGroup { AllowsNone = true });
            List<SceneObject> bodies = [];
            // Fourteen sections outgrow the screen, which the scrolling and key tests rely on.
            // Only the first body gets controls; the others stay empty.
            for (var i = 0; i < 14; i++)
            {
                Sections.Add(
                    rows.Box("Section").Section(new KUIExpandableSection(), "CONFIRM_BUTTON_MSG", out var body, group)
                );
                bodies.Add(body);
            }
            Switch = bodies[0].Box("Row").Row().Box("Switch").Switch();
            Button = bodies[0].Box("Button").TextButton("CANCEL_BUTTON_MSG");
            Slider = bodies[0].Box("Slider").Slider();
            Dropdown = bodies[0].Box("Dropdown").Dropdown("Farm", "Garden", "City");
        }
    }
}
