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
}
