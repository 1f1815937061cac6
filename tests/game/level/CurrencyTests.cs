/*
 * Plays short made-up levels in a headless game and checks what the gems in them add to the
 * currency. Each test boots its own game, starts a level from a document and waits on the runner's
 * position before it reads the total. The tests cover currency still flying to the meter, the
 * filmed gem models, arcs over jumps, springs and ramps, and the reuse of visuals in a long level.
 */
using Kelzo.ZKWGTModules;
using static Tumblix.Tests.Levels;

namespace Tumblix.Tests;

public sealed class CurrencyTests
{
    /// <summary>
    /// One pass over this row is worth 12, which fits four gems of 1 and a last one that brings the
    /// combo's 8.
    /// </summary>
    private static readonly string Row = Document(Flat(40), "GEMS: 0 FPVariable NumFlimpPower=5 Combo=8 Height=0.6");

    /// <summary>
    /// Read from the tracker at each use, so two reads around a wait can differ.
    /// </summary>
    private static int Currency => GameProgressTracker.Instance.CurrentPower;

    [Fact]
    public void Currency_counts_when_it_reaches_the_meter_and_stays_exact_over_a_restart_and_on_leaving()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Row);
        // The runner is already among the gems here, yet the total is still 0 because nothing has
        // reached the meter.
        game.Until(() => runner.FlimpTransform.Position.X > Origin + 40);
        Assert.Equal(0, Currency);

        PauseWithCurrencyInTheAir();
        game.Tap("Restart");
        // The runner falling back behind half the origin shows that the restart has taken place.
        // The 12 that was in the air must have been credited by then.
        game.Until(() => runner.FlimpTransform.Position.X < Origin / 2);
        Assert.Equal(12, Currency);

        game.Until(() => runner.FlimpTransform.Position.X > Origin + 8 * Unit);
        Assert.Equal(24, Currency);

        // This restart comes with the second row already counted, so it must add nothing: the
        // third row alone takes 24 to 36.
        game.Tap("Pause");
        game.UntilView(GameConstants.PLATFORMING_POPUP);
        game.Tap("Restart");
        game.Until(() => runner.FlimpTransform.Position.X < Origin / 2);
        PauseWithCurrencyInTheAir();
        game.Tap("Home");
        game.Until(() => !runner.IsAlive());
        Assert.Equal(36, Currency);

        void PauseWithCurrencyInTheAir()
        {
            game.Until(() => runner.FlimpTransform.Position.X > Origin + 2.2f * Unit);
            game.Back();
            game.UntilView(GameConstants.PLATFORMING_POPUP);
            // Guards the test itself: with no stream in flight the pause would prove nothing about
            // currency in the air.
            Assert.True(World.FindAll<SteeredParticles>().Exists(stream => stream.IsPlayingEffect));
        }
    }

    [Fact]
    public void The_gem_film_leaves_out_the_sizes_that_no_pickup_shows_and_the_picture_is_the_same()
    {
        using var game = HeadlessGame.Boot();
        game.StartLevel(Row);
        game.Until(() => World.FindAll<FlimpPowerPickup>().Exists(IsOnScreen));
        var models = World
            .FindAll<FlimpPowerPool>()
            .Single()
            .m_RenderTextureAnimations.Select(model => model.GetAllBelow<Renderer>())
            .ToArray();
        // A model counts as filmed only if all its renderers are enabled; at least one model must
        // be left out.
        var filmed = models.Select(renderers => renderers.TrueForAll(renderer => renderer.Enabled)).ToArray();
        Assert.Contains(false, filmed);
        var left = game.Capture().Pixels.ToArray();

        foreach (var renderer in models.SelectMany(renderers => renderers))
            renderer.Enabled = false;
        // Switching every model off has to change the picture, or the equality below would hold
        // even if the film were never shown.
        Assert.NotEqual(game.Capture().Pixels.ToArray(), left);
        foreach (var renderer in models.SelectMany(renderers => renderers))
            renderer.Enabled = true;
        Assert.Equal(game.Capture().Pixels.ToArray(), left);

        // The pickup must lie wholly between the left and right borders; its height is not
        // checked. The "is var" patterns always match and only name the values.
        static bool IsOnScreen(FlimpPowerPickup pickup) =>
            pickup.IsActive
            && Camera.Main!.WorldRect is var view
            && pickup.Get<Renderer>()!.Bounds is var bounds
            && bounds.Min.X > view.X
            && bounds.Max.X < view.Right;
    }

    [Theory]
    [InlineData("FPJumpUp NumFlimpPower=8", 1, 8)]
    [InlineData("FPDoubleJump NumFlimpPower=12", 2, 12)]
    public void An_arc_lies_on_the_jump_that_it_is_named_for(string module, int jumps, int gems)
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Document(Flat(56), $"GEMS: 32 {module} FPMarginY=0.6"));
        game.Until(() => runner.FlimpTransform.Position.X >= Origin + 32 * Unit - 10);

        for (var jump = 0; jump < jumps; jump++)
        {
            // Releasing first makes each press a new one. The wait for rising speed is needed
            // because the wait for the top would otherwise end at once; a double jump thus gets
            // its second press at the top of the first.
            game.Release(Runs.JumpSpot);
            game.Press(Runs.JumpSpot);
            game.Until(() => runner.Velocity.Y > 0);
            game.Until(() => runner.Velocity.Y <= 0);
        }
        game.Run(3);

        Assert.Equal(gems, Currency);
    }

    [Theory]
    [InlineData(
        "FLOORS: 0 Flat8, 8 Flat8, 16 Flat8, 24 Flat8|OBSTACLES: 2 Spring Height=3 NumFlimpPower=7 Spacing=90 FlimpPowerLocation=3 FPMarginY=0.6, 8 SpringEnd"
    )]
    [InlineData(
        "FLOORS: 0 SlideLong, 10 Ramp Width=3 NumFlimpPower=7 Spacing=110 FPMarginY=0.6, 15 Flat8, 23 Flat8, 31 Flat8"
    )]
    public void The_arc_of_a_spring_or_a_ramp_is_collected_without_a_touch(string sections)
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Document(sections.Split('|')));

        game.Until(() => runner.FlimpTransform.Position.X > Origin + 30 * Unit, seconds: 30);

        Assert.Equal(7, Currency);
    }

    [Fact]
    public void A_long_level_recycles_a_few_visuals_and_every_gem_counts()
    {
        using var game = HeadlessGame.Boot();
        // Thirty rows start at units 0, 4 and so on up to 116. Each is worth 3 + 5 = 8, so 240 in
        // all.
        var rows = Enumerable.Range(0, 30).Select(i => $"{i * 4} FPVariable NumFlimpPower=4 Combo=5 Height=0.6");
        var runner = game.StartLevel(Document(Flat(136), "GEMS: " + string.Join(", ", rows)));

        game.Until(() => runner.FlimpTransform.Position.X > Origin + 130 * Unit, seconds: 60);

        Assert.Equal(30 * 8, Currency);
        // Children without a module visual yield null, which OfType drops. The 120 gems must be
        // served by at most 20 pickups, inactive ones included.
        var made = runner.Builder.Transform.Children.Select(child => child.Get<ModuleVisual>()).OfType<ModuleVisual>();
        Assert.InRange(made.Count(), 5, 14);
        Assert.InRange(runner.Builder.Transform.Root.GetAllBelow<FlimpPowerPickup>(includeInactive: true).Count, 6, 20);
    }
}
