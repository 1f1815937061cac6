namespace Tumblix.Tests;

/// <summary>The child who measures how kind the missions are must play as a child, better as it grows older.</summary>
[StartsFirst]
public sealed class ReactiveChildTests
{
    private const int Seeds = 8;

    // Tamsel's islands, where a child that pressed at the first moment that would do fell short of the far side the
    // more often the quicker it was. Each age plays in a launch of its own, the two side by side.
    [Fact]
    public async Task Older_children_come_to_less_harm_among_the_islands_than_younger_ones()
    {
        var hearts = await Task.WhenAll(Task.Run(() => Harm(age: 4)), Task.Run(() => Harm(age: 6)));
        var (younger, older) = (hearts[0], hearts[1]);

        Assert.True(older < younger, $"Six-year-olds lost {older} hearts, four-year-olds {younger}.");
    }

    // The child once took each hazard's place in every coming frame from the game, and aimed at the middle of a window
    // that it could never have seen. It may only guess from what it saw: a roller that rolls towards it rolls on, even
    // where the game is about to turn it back.
    [Fact]
    public void A_child_guesses_where_a_moving_hazard_goes_from_what_it_saw_and_not_from_the_game()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartMission(eCharacter.BRENLO, 2);
        var (eyes, frame, guessedWrong) = (new Sightings(), 0f, 0);

        game.Until(
            () =>
            {
                eyes.Tick(++frame);
                var (guessed, known) = (new Outlook(runner, 0, eyes), new Outlook(runner, 0));
                foreach (var hazard in guessed.Obstacles)
                {
                    var step = hazard.At(1) - hazard.At(0);
                    Assert.True(Vector2.Distance(hazard.At(60), hazard.At(0) + 60 * step) < 0.5f, "A straight line");
                    var real = known.Obstacles.MinBy(other => Vector2.Distance(other.At(0), hazard.At(0)));
                    Assert.True(Vector2.Distance(real.At(0), hazard.At(0)) < 0.5f, "Where it is seen now");
                    if (step != Vector2.Zero && Vector2.Distance(real.At(60), hazard.At(60)) > 40)
                        guessedWrong++;
                }
                return guessedWrong > 0;
            },
            20
        );
    }

    // A child cannot see that its tap will come too late: once the moment it aims at has come, it taps, as late as it
    // is. It once went on looking while its tap was on its way, and where that moment no longer cleared the trouble it
    // chose another jump, or none at all.
    [Fact]
    public void A_late_child_taps_as_much_later_than_a_prompt_one_as_it_is_late()
    {
        using var game = HeadlessGame.Boot();
        const int LateMs = 200;
        var lateFrames = Maths.RoundToInt(LateMs / 1000f / App.StepSeconds);
        List<string> off = [];
        for (var mission = 0; mission < GameConstants.NUM_MISSIONS_PER_REGION; mission++)
        {
            // Until the first tap both children see the same, and a tap held back by the reaction is as late for both.
            var (prompt, late) = (FirstTap(game, mission, 0), FirstTap(game, mission, LateMs));
            if (prompt > 0 && late > 0 && (late < prompt || late > prompt + lateFrames))
                off.Add($"Tamsel{mission}: frame {prompt} and {late}");
        }
        Assert.Empty(off);
    }

    // The child's chance of letting a hazard come untouched, its reaction and its scatter are drawn once for each
    // hazard that it notices. It once took a roller for a new one each time its guess of where the two would meet
    // moved, or the roller seemed for a moment to be out of its way, and drew them all again.
    [Fact]
    public void A_child_notices_a_moving_hazard_once()
    {
        using var game = HeadlessGame.Boot();
        var heedless = ChildFigures.Of(4) with { MissedTap = 1, StrayTapsPerMinute = 0 };
        var runner = game.StartMission(eCharacter.BRENLO, 2);
        var child = new ReactiveChild(runner, heedless, seed: 1, hints: null);

        game.Until(
            () =>
            {
                child.Act();
                return runner.CurrentState is CharacterDeathState;
            },
            60
        );
        child.LetGo();

        Assert.StartsWith("ObstacleRoller", runner.ObstacleHit);
        Assert.Equal(1, child.Noticed);
    }

    private static int Harm(int age)
    {
        using var game = HeadlessGame.Boot();
        var hearts = 0;
        for (var seed = 0; seed < Seeds; seed++)
        {
            var runner = game.StartMission(eCharacter.TAMSEL, 7);
            var child = new ReactiveChild(runner, ChildFigures.Of(age), seed, hints: null);
            hearts += game.WatchMission(child.Act).Mishaps.Count;
            child.LetGo();
        }
        return hearts;
    }

    /// <summary>The frame of an exact child's first tap, or less than nothing if it came to harm first.</summary>
    private static int FirstTap(HeadlessHost game, int mission, int lateMs)
    {
        var figures = ChildFigures.Of(4) with
        {
            LateMs = lateMs,
            SpreadMs = 0,
            TailMs = 0,
            MissedTap = 0,
            StrayTapsPerMinute = 0,
            WrongHold = 0,
        };
        var runner = game.StartMission(eCharacter.TAMSEL, mission);
        var child = new ReactiveChild(runner, figures, seed: 1, hints: null);
        var (frame, tapped) = (0, false);
        Navigation.Find<InGameTouchInput>().ButtonDownResponse += () => tapped = true;
        game.Until(
            () =>
            {
                child.Act();
                frame++;
                return tapped || runner.CurrentState is CharacterDeathState;
            },
            30
        );
        child.LetGo();
        return tapped ? frame : -frame;
    }
}
