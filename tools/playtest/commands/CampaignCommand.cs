/*
 * Checks that a whole campaign repeats under one seed. Run starts two plays at once and compares
 * the strings they return, so whatever goes into such a string is part of the check. Play lets a
 * simulated child go from screen to screen, takes its figures once the game counts as completed,
 * and goes on until the reset has cleared the progress. A logged error, too many screens or a
 * missing outro ends it with an exception instead of a result.
 */
namespace Tumblix.Playtest;

/// <summary>
/// Plays the whole game twice with one seed, each time from an empty save through the tutorial, the 54 missions and
/// the upgrades to the outro and the reset, and compares where the two ended.
/// </summary>
internal static class CampaignCommand
{
    private const int MostScreens = 3000;

    public static bool Run(Arguments arguments)
    {
        var seed = arguments.Number("--seed", 1);
        // Side by side: only the first tells the way.
        var plays = new[] { true, false }.Select(tellsTheWay =>
            Task.Run(() => PlayApart(seed, arguments.Words, tellsTheWay))
        );
        // WhenAll keeps the order of the tasks, not that of their finishing, so ends[0] is the
        // play that tells the way.
        var ends = Task.WhenAll(plays).GetAwaiter().GetResult();
        var (first, second) = (ends[0], ends[1]);
        Console.WriteLine($"first:  {first}");
        Console.WriteLine($"second: {second}");
        if (first == second)
            return true;
        Console.Error.WriteLine("The same seed ended in different states.");
        return false;
    }

    private static string PlayApart(int seed, string[] words, bool tellsTheWay) =>
        Apart.Run(() => Play(seed, new Arguments(words), tellsTheWay));

    private static string Play(int seed, Arguments arguments, bool tellsTheWay)
    {
        using var game = HeadlessGame.Launch(HostOptions.From(arguments) with { Seed = (ulong)seed });
        var child = new Child(game, seed);
        if (tellsTheWay)
            child.Said += line => Console.WriteLine($"{Clock.Time / 60, 5:0} min  {line}");

        string? atTheEnd = null;
        var finish = 0;
        for (var screens = 0; !IsOver(); screens++)
        {
            if (screens == MostScreens)
                throw new TimeoutException($"The campaign went through {MostScreens} screens. {game.Describe()}");
            child.Advance();
            if (game.Errors is [var first, ..])
                throw new LoggedErrorException(first, game.Errors.Count);
            // Taken once, after the first screen that leaves the game completed, because the reset
            // clears these savings. The count marks where the screens after the last win begin.
            if (atTheEnd == null && FTUXSaveManager.Instance.IsGameCompleted)
                (atTheEnd, finish) = (Summary(child), child.Visited.Count);
        }

        var afterTheLastWin = child.Visited[finish..];
        if (tellsTheWay)
            Console.WriteLine($"After the last win: {string.Join(" > ", afterTheLastWin)}");
        if (!afterTheLastWin.Contains(GameConstants.NATIVE_MOVIE_PLAYER))
            throw new TimeoutException("The outro did not play after the last win.");
        return $"{atTheEnd}; after the reset {Savings()}";

        // A fresh save has no completed missions either, so atTheEnd has to be set as well, or the
        // loop could stop before the campaign has begun.
        bool IsOver() =>
            atTheEnd != null
            && GameProgressTracker.Instance.TotalMissionsCompleted() == 0
            && Navigation.SettledView is GameConstants.LANDING_PAGE_VIEW_KEY or GameConstants.TUTORIAL_VIEW_KEY;
    }

    private static string Summary(Child child) =>
        $"{child.MissionsWon} won, {child.MissionsLost} lost, {child.Purchases} purchases, "
        + $"{child.CurrencyEarned} earned, {Savings()}, {Clock.Time / 60:0.0} min";

    private static string Savings()
    {
        var progress = GameProgressTracker.Instance;
        var levels = string.Join(' ', GameConstants.CHARACTERS.Select(flimp => flimp.Upgrades.SuperPowerLevel));
        return $"{progress.TotalMissionsCompleted()} completed, {progress.CurrentPower} saved, upgrades {levels}";
    }
}
