namespace Tumblix.Tests;

/// <summary>The child who measures how kind the missions are must play as a child, better as it grows older.</summary>
public sealed class ReactiveChildTests
{
    private const int Seeds = 8;

    // Tamsel's islands, where a child that pressed at the first moment that would do fell short of the far side the
    // more often the quicker it was.
    [IsolatedFact]
    public void Older_children_come_to_less_harm_among_the_islands_than_younger_ones()
    {
        using var game = HeadlessGame.Boot();

        var (younger, older) = (Harm(game, age: 4), Harm(game, age: 6));

        Assert.True(older < younger, $"Six-year-olds lost {older} hearts, four-year-olds {younger}.");
    }

    private static int Harm(HeadlessHost game, int age)
    {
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
