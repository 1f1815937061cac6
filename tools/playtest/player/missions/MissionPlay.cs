namespace Tumblix.Playtest;

/// <summary>Plays a run out: <c>game.StartMission(eCharacter.TAMSEL, 3); var result = game.PlayMission();</c></summary>
public static class MissionPlay
{
    private const float LongestRun = 180;

    /// <summary>Ends when the portal has closed the run, or when the popup of the last heart has opened.</summary>
    /// <param name="eachFrame">Runs after every frame of the run.</param>
    public static MissionResult PlayMission(
        this HeadlessHost game,
        int jitterMilliseconds = 0,
        int seed = 0,
        Action? eachFrame = null
    )
    {
        var player = new MissionPlayer(Navigation.Find<CharacterControllerContext>(), jitterMilliseconds, seed);
        var result = game.WatchMission(() =>
        {
            eachFrame?.Invoke();
            player.Act();
        });
        player.LetGo();
        return result;
    }

    /// <summary>The same, with no touches but those that <paramref name="eachFrame"/> makes.</summary>
    public static MissionResult WatchMission(this HeadlessHost game, Action? eachFrame = null)
    {
        var runner = Navigation.Find<CharacterControllerContext>();
        var (run, savings) = (PlatformingProgressTracker.Instance, GameProgressTracker.Instance.CurrentPower);
        if (runner.Builder.BuildErrors is { Length: > 0 } errors)
            Log.Error(errors);

        var (start, deaths, hearts) = (Clock.Time, run.DeathCount, run.CurrentHeartCount);
        List<string> mishaps = [];
        game.Until(IsDecided, LongestRun, "the run to reach its finishing line");

        var (seconds, isWon) = (Clock.Time - start, run.DeathCount == deaths);
        if (isWon)
            game.Until(() => !runner.IsAlive(), awaited: "the portal to close the run");
        else
            game.UntilView(GameConstants.PLATFORMING_POPUP);
        return new(isWon, seconds, GameProgressTracker.Instance.CurrentPower - savings, mishaps);

        bool IsDecided()
        {
            if (run.CurrentHeartCount < hearts)
                mishaps.Add($"{runner.ObstacleHit} at {UnitUnder(runner)}");
            hearts = run.CurrentHeartCount;
            eachFrame?.Invoke();
            return run.CurrentProgress >= 1 || run.DeathCount > deaths;
        }
    }

    // A document's units count from the end of the two start modules.
    private static int UnitUnder(CharacterControllerContext runner) =>
        (int)(
            (runner.FlimpTransform.Position.X - 2 * runner.Builder.StartModuleSize)
            / PlatformingConstants.GAP_UNIT_WIDTH
        );
}
