/*
 * Exercises ScrollItemController on the 25 sample cards: dragging, coasting, snapping, looping,
 * wheel input and recycling of its containers. A typical test shows a list with the behaviour
 * under test, swipes it, waits until it has settled and then measures where an entry stands.
 * Measurements run along the list's own axis with the band's middle as zero, so the same
 * expectations hold for vertical and horizontal lists. Each entry is 120 further from the
 * beginning than the one before it.
 */
using Kelzo.UI.Components;
using Kelzo.UI.Scrollers;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class ScrollerTests
{
    // Where the middle of a card stands when it is one padding inside an end of the band.
    private const float End = 280;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_list_is_dragged_coasts_recycles_and_stops_at_both_ends(bool vertical)
    {
        using var stage = new SpriteStage();
        var list = Show(stage, new() { IsVertical = vertical, ScrollBehaviourType = ScrollItemBehaviour.Momentum });
        var pool = list.ItemContainers.ToList();
        Assert.Equal(10, pool.Count);
        Assert.Equal(End, Height(list, 0), 0.01);

        Swipe(stage, list, 300, frames: 9);
        // Read straight after the finger leaves, so the difference measured later is coasting
        // alone, without the drag.
        var released = Height(list, 5);
        Assert.True(list.IsScrollingMomentum);
        Settle(stage, list);
        Assert.InRange(Height(list, 5) - released, 50, 450);

        // Reaching the far end takes 24 * 120 - 2 * 280 = 2320 units. Ten swipes of 300 exceed
        // that even without coasting, so the list is certain to be pushed against its stop, and
        // then back again.
        foreach (var (distance, entry, stop) in new[] { (300, 24, -End), (-300, 0, End) })
        {
            for (var swipe = 0; swipe < 10; swipe++)
            {
                Swipe(stage, list, distance, frames: 6);
                Settle(stage, list);
                // Containers are reused in any order, so the indices are sorted first. They must
                // form one unbroken run of ten, evenly spaced, after every swipe.
                var shown = list.ScrollItemReferenceIndex.Order().ToList();
                Assert.Equal(Enumerable.Range(shown[0], 10), shown);
                Assert.Equal(9 * 120, Height(list, shown[0]) - Height(list, shown[9]), 0.1);
            }
            Assert.Equal(stop, Height(list, entry), 0.01);
        }
        // Compares the containers with those taken at the start: scrolling may give them other
        // entries but may not replace or reorder them.
        Assert.Equal(pool, list.ItemContainers);
        Assert.Equal(10, list.ScrollData!.ComponentList.Count(entry => entry.ToBeDisplayed!.IsActive));
    }

    /// <summary>
    /// After a drag of 290 entry 5 stands at 280 - 600 + 290 = -30 and is the nearest to the
    /// centre, so a list without momentum picks 5. Coasting may carry the list on to 8. The cases
    /// also cover a snap speed of zero, which must still land exactly.
    /// </summary>
    [Theory]
    [InlineData(ScrollItemBehaviour.Standard, 0)]
    [InlineData(ScrollItemBehaviour.Standard, 600)]
    [InlineData(ScrollItemBehaviour.Momentum, 600)]
    public void A_released_list_snaps_an_entry_onto_the_centre(ScrollItemBehaviour behaviour, float snapSpeed)
    {
        using var stage = new SpriteStage();
        var list = Show(
            stage,
            new()
            {
                ScrollBehaviourType = behaviour,
                SnapItems = true,
                SnapSpeed = snapSpeed,
            }
        );
        var heard = new Heard(list);

        Swipe(stage, list, 290, frames: 12);
        Settle(stage, list);

        Assert.InRange(list.CurrentDataItemIndex, 5, 8);
        Assert.Equal(0, Height(list, list.CurrentDataItemIndex), 0.01);
        Assert.EndsWith("ItemSnapped ScrollFinished", heard.Take(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_looping_list_wraps_takes_the_shorter_way_and_can_make_a_full_turn()
    {
        using var stage = new SpriteStage();
        var list = Show(
            stage,
            new()
            {
                IsLoopable = true,
                SnapItems = true,
                FirstItemAtBegin = false,
            }
        );

        // Entry 0 starts on the centre. Pulling back by 250 is about two cards, which wraps past
        // the beginning to 25 - 2 = 23.
        Swipe(stage, list, -250, frames: 12);
        Assert.Equal(23, list.CurrentDataItemIndex);

        // Each target starts from where the one before ended. From 23 to 3 is 5 cards onwards;
        // from 3 to 20 is 8 backwards rather than 17 onwards; from 20 to itself is a full turn of
        // 25.
        foreach (var (target, fullTurn, cards) in new[] { (3, false, 5), (20, false, 8), (20, true, 25) })
        {
            var start = Clock.Time;
            list.ScrollTo(1200, target, ignoreCurrentIndex: fullTurn);
            Settle(stage, list);
            Assert.Equal(0, Height(list, target), 0.01);
            // At 1200 units a second and 120 a card the list passes ten cards a second, so the
            // time taken tells which way it went.
            Assert.Equal(cards / 10f, Clock.Time - start, 0.06);
        }
    }

    /// <summary>
    /// Speed and distance both count. A flick of 50 in one frame turns the page, while over 30
    /// frames 40 is too short and 57 is enough. At entries 0 and 24 there is nothing further to
    /// turn to, so the list returns.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 1, 4)]
    [InlineData(3, -50, 1, 2)]
    [InlineData(3, 57, 30, 4)]
    [InlineData(3, 40, 30, 3)]
    [InlineData(0, -50, 1, 0)]
    [InlineData(24, 50, 1, 24)]
    public void A_one_slide_list_turns_by_one_entry_at_most(int from, float distance, int frames, int expected)
    {
        using var stage = new SpriteStage();
        var list = Show(
            stage,
            new()
            {
                ScrollBehaviourType = ScrollItemBehaviour.Oneslide,
                SnapItems = true,
                FirstItemAtBegin = false,
                AreLimitItemsCentered = true,
            }
        );
        list.SnapToItem(from);

        Swipe(stage, list, distance, frames);
        Settle(stage, list);

        Assert.Equal(0, Height(list, expected), 0.01);
    }

    /// <summary>
    /// The angle is measured from the vertical axis, so the limit lies between 25 and 35 degrees.
    /// Entry 3 starts at 280 - 360 = -80 and, if the list scrolls, moves by the vertical part of
    /// the drag alone.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(35, false)]
    public void Only_a_drag_near_the_axis_scrolls(float degrees, bool scrolls)
    {
        using var stage = new SpriteStage();
        var list = Show(stage, new() { IsVertical = true });
        var to = Vector2.FromAngle(90 - degrees) * 200;

        stage.Host.Drag(SpriteStage.Pixel(0, 0), SpriteStage.Pixel(to.X, to.Y));

        Assert.Equal(scrolls ? to.Y - 80 : -80, Height(list, 3), 0.1);
    }

    [Fact]
    public void The_pool_follows_a_list_that_shrinks_and_grows_and_a_reset_forgets_the_last_drag()
    {
        using var stage = new SpriteStage();
        var list = Show(stage, new());
        var entries = list.ScrollData!.ComponentList;
        Swipe(stage, list, 300, frames: 10);

        // Three cards no longer fill the band. The free 700 - 300 = 400 is shared out as four gaps
        // of 100, which puts the first card at 350 - 100 - 50 = 200.
        entries.RemoveRange(3, 22);
        list.ResetScrollController();
        Assert.Equal([0, 1, 2], list.ScrollItemReferenceIndex);
        Assert.False(list.IsScrollable);
        Assert.Equal(200, Height(list, 0), 0.01);

        // Brings back the removed entries in the same list object, which is why the variable taken
        // above can still be used below.
        list.ScrollData.RefreshComponentList();
        list.IsLoopable = true;
        list.ResetScrollController();
        Assert.Equal(10, list.ItemContainers.Count);
        // One step at 600 a second is 10 units. Starting from exactly End shows that nothing of
        // the earlier drag is left.
        list.ScrollLoop(600, upward: true);
        stage.Host.Step();
        Assert.Equal(End + 10, Height(list, 0), 0.01);

        // Moves entry "00" to just before "03". A target outside the list must throw before
        // anything is removed, so the count stays 25.
        list.ScrollData.InsertBefore(entries[0], entries[3]);
        Assert.Equal(["01", "02", "00", "03"], entries.Take(4).Select(entry => entry.ItemID));
        var stranger = new ScrollDataItem { ItemID = "Stranger" };
        Assert.Throws<ArgumentOutOfRangeException>(() => list.ScrollData.InsertBefore(entries[0], stranger));
        Assert.Equal(25, entries.Count);
    }

    [Fact]
    public void A_button_in_an_entry_fires_on_a_tap_but_not_after_a_drag()
    {
        using var stage = new SpriteStage();
        var fired = 0;
        var list = stage.Show(root =>
        {
            var cards = root.Cards(new ScrollItemController { IsVertical = true });
            // The button is put on the card's content under "Cards" but looked up beneath the list
            // after one step, as the list shows that content itself.
            root.Transform.FindChild("Cards/03/Content")!.SceneObject.RoundButton("Play");
            return cards;
        });
        stage.Host.Step();
        list.GetBelow<UIButton>()!.ButtonFiredResponse += () => fired++;

        stage.Tap(0, -80);
        Assert.Equal(1, fired);
        // The finger starts on the button and travels 140, which turns the press into a scroll:
        // the card goes from -80 to 60 and the button stays quiet.
        stage.Host.Drag(SpriteStage.Pixel(0, -80), SpriteStage.Pixel(0, 60));
        Assert.Equal(1, fired);
        Assert.Equal(60, Height(list, 3), 0.01);
    }

    [Theory]
    [InlineData(ScrollItemBehaviour.Standard)]
    [InlineData(ScrollItemBehaviour.Momentum)]
    public void The_wheel_scrolls_a_list_unless_a_blocker_covers_it(ScrollItemBehaviour behaviour)
    {
        using var stage = new SpriteStage();
        var list = Show(stage, new() { IsVertical = true, ScrollBehaviourType = behaviour });

        stage.Host.TurnWheel(-2, SpriteStage.Pixel(0, 0));
        stage.Host.Run(1);
        var scrolled = Height(list, 5);
        Assert.InRange(scrolled - (End - 5 * 120), 230, 260);

        // The smaller z puts the blocker in front of the list, so the same turn of the wheel must
        // not move it at all.
        stage.Show(root => root.Child("Popup", z: -10).Blocker());
        stage.Host.TurnWheel(-2, SpriteStage.Pixel(0, 0));
        stage.Host.Run(1);
        Assert.Equal(scrolled, Height(list, 5));
    }

    private static ScrollItemController Show(SpriteStage stage, ScrollItemController list) =>
        stage.Show(root => root.Cards(list));

    /// <summary>Where an entry's content is, counted towards the list's beginning.</summary>
    private static float Height(ScrollItemController list, int entry) =>
        list.Axis.Height(list.ScrollData!.ComponentList[entry].ToBeDisplayed!.Transform.Position);

    /// <summary>
    /// A positive distance pushes entries towards the beginning and brings later ones into view,
    /// whichever way the list lies. Fewer frames make the same distance a faster flick.
    /// </summary>
    private static void Swipe(SpriteStage stage, ScrollItemController list, float distance, int frames)
    {
        var to = list.Axis.Unit * list.Axis.Upwards * distance;
        stage.Host.Drag(SpriteStage.Pixel(0, 0), SpriteStage.Pixel(to.X, to.Y), frames);
    }

    /// <summary>
    /// Returns once snapping and coasting are over; measuring sooner would catch the list on its
    /// way.
    /// </summary>
    private static void Settle(SpriteStage stage, ScrollItemController list) =>
        stage.Host.Until(() => !list.IsScrolling);
}
