using Kelzo.Cameras;
using Kelzo.ZKWGTModules;
using static eCharacterStateID;

namespace Tumblix.Playtest;

/// <summary>
/// Plays every mission with the scripted player and prints, for each, its hazards' windows: the time from when a child
/// can notice one to the last tap that clears it. A window shorter than a slow reaction of the youngest children fails.
/// </summary>
internal static class HazardWindows
{
    public static bool Run(Arguments arguments)
    {
        var only = arguments.Text("--only", "");
        var batches = GameConstants
            .CHARACTERS.Where(region => ChildMissionBatch.Missions(region, only).Any())
            .Select(region => new Batch(region, only))
            .ToArray();
        if (batches.Length == 0)
            throw new UsageException("No mission has that in its name.");
        var played = new Row[batches.Length][];
        Parallel.For(0, batches.Length, index => played[index] = Apart.Run(batches[index].Play));

        var youngest = ChildFigures.Youngest;
        var least = youngest.SlowReactionMs;
        Console.WriteLine(
            $"Each hazard's window, from when a child can notice it to its last clearing tap, in ms, at the unit where it"
                + $" stands; a window under {least:0} ms, the slow reaction of a {youngest.Age}-year-old, fails"
        );
        Console.WriteLine($"{"mission", -9} {"shortest", 8}  windows");
        var rows = played.SelectMany(batch => batch).OrderBy(row => row.Mission, StringComparer.Ordinal).ToList();
        foreach (var row in rows)
        {
            var windows = row.Windows.Where(window => window.Ms is not null).ToArray();
            var shortest = windows.Length == 0 ? "" : $"{windows.Min(window => window.Ms):0}";
            var each = string.Join(
                ", ",
                windows.Select(window =>
                    $"{window.Hazard} {window.Unit} {window.Ms:0}{(window.Ms < least ? " (too short)" : "")}"
                )
            );
            Console.WriteLine($"{row.Mission, -9} {shortest, 8}  {each}".TrimEnd());
        }

        var tooShort = rows.Count(row => row.Windows.Any(window => window.Ms < least));
        Console.WriteLine($"{rows.Count - tooShort} of {rows.Count} missions leave every hazard at least {least:0} ms");
        return tooShort == 0;
    }

    internal sealed record Batch(eCharacter Region, string Only)
    {
        public Row[] Play()
        {
            using var game = HeadlessGame.Boot();
            var owners = GameProgressTracker.Instance.GetMissionCharacters(Region);
            List<Row> rows = [];
            foreach (var index in ChildMissionBatch.Missions(Region, Only))
            {
                var character = owners[index] == eCharacter.NONE ? Region : owners[index];
                var runner = game.StartMission(Region, index, character);
                var name = LevelDownloader.GetLevelKey(Region, index);
                var (isWon, windows) = Measure(game, runner);
                if (!isWon)
                    throw new TimeoutException($"The scripted player lost {name}, so its hazards cannot be measured.");
                if (game.Errors is [var first, ..])
                    throw new LoggedErrorException(first, game.Errors.Count);
                rows.Add(new(name, windows));
            }
            return [.. rows];
        }
    }

    /// <summary>Plays the run that has begun with the scripted player, and measures its hazards on the way.</summary>
    public static (bool IsWon, Window[] Windows) Measure(HeadlessHost game, CharacterControllerContext runner)
    {
        List<Window> windows = [];
        var result = game.PlayMission(eachFrame: () => Look(runner, windows));
        return (result.IsWon, [.. windows]);
    }

    /// <summary>Measures each hazard as it comes on the screen, unless a power carries the runner past it.</summary>
    private static void Look(CharacterControllerContext runner, List<Window> windows)
    {
        if (!runner.IsAlive())
            return;
        var hasPower = runner.IsInSuperMode || runner.IsInState(FLY_STATE);
        var camera = CameraManager.Instance.MainCamera;
        var view = camera.WorldRect;
        var body = runner.Collider.Bounds;
        foreach (var hazard in runner.Builder.ActiveVisuals.OfType<LethalObstacleVisual>())
        {
            if (hazard is { IsFlimpPower: true } || hazard.m_Colliders is not [{ Enabled: true } collider, ..])
                continue;
            var bounds = collider.Bounds;
            var unit = Unit(runner, hazard.Transform.Position.X);
            if (
                bounds.Max.X <= body.Min.X
                || collider.Transform.Position.Z <= camera.Transform.Position.Z
                || !view.Overlaps(new(bounds.Min.XY, bounds.Size.XY))
                || windows.Exists(window => window.Unit == unit)
            )
                continue;
            windows.Add(new(hazard.ModuleName, unit, hasPower ? null : HazardWindow.Measure(runner, hazard)));
        }
    }

    // A document's units count from the end of the two start modules.
    private static int Unit(CharacterControllerContext runner, float x) =>
        (int)((x - 2 * runner.Builder.StartModuleSize) / PlatformingConstants.GAP_UNIT_WIDTH + 0.01f);

    /// <param name="Ms">None where running on without a touch passes the hazard, or a power carries the runner past it.</param>
    public sealed record Window(string Hazard, int Unit, float? Ms);

    internal sealed record Row(string Mission, Window[] Windows);
}
