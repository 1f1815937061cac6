/*
 * Plays the missions of one region with one character and gives back a row for each. PlayApart
 * hands the private Play to Apart.Run, and Play boots one headless game that serves the whole
 * batch, mission after mission. A mission is played when its key contains the --only text and it
 * is owned by nobody or by this character. A timeout or a logged error ends the batch, so its
 * earlier rows are not returned.
 */
namespace Tumblix.Playtest;

/// <summary>One region's missions, played in one launch of the game. Batches can run side by side.</summary>
/// <param name="Words">The command's arguments.</param>
internal sealed record MissionBatch(eCharacter Region, eCharacter Character, string[] Words)
{
    private const int FramesBetweenShots = 90;

    public Row[] PlayApart() => [.. Apart.Run(Play)];

    private List<Row> Play()
    {
        var arguments = new Arguments(Words);
        var wanted = arguments.Text("--only", "");
        List<Row> rows = [];
        // Until the loop sets a mission's key, a failure is reported under the region's name, as
        // when the boot times out.
        var name = Region.AssetName;
        // A region with nothing to play never opens the game, so that the one that does may keep a data folder.
        if (!HasMissionNamed(wanted))
            return rows;
        var dataFolder = arguments.Text("--data", "");
        try
        {
            using var game = HeadlessGame.Boot(
                HostOptions.From(arguments) with
                {
                    DataFolder = dataFolder == "" ? null : Path.GetFullPath(dataFolder),
                }
            );
            for (var index = 0; index < GameConstants.NUM_MISSIONS_PER_REGION; index++)
            {
                name = LevelDownloader.GetLevelKey(Region, index);
                var owner = GameProgressTracker.Instance.GetMissionCharacters(Region)[index];
                if (name.Contains(wanted) && (owner == eCharacter.NONE || owner == Character))
                    rows.Add(new(name, index, Character, Play(game, index, name, arguments)));
            }
        }
        catch (Exception error) when (error is TimeoutException or LoggedErrorException)
        {
            throw new TimeoutException($"{name} with {Character.AssetName} did not finish. {error.Message}", error);
        }
        return rows;
    }

    private bool HasMissionNamed(string wanted) =>
        Enumerable
            .Range(0, GameConstants.NUM_MISSIONS_PER_REGION)
            .Any(index => LevelDownloader.GetLevelKey(Region, index).Contains(wanted));

    private MissionResult Play(HeadlessHost game, int index, string name, Arguments arguments)
    {
        game.StartMission(Region, index, Character);
        var (frame, folder) = (0, arguments.Text("--shots", ""));
        // Seed 2, region 1, character 3 and index 4 give (200 + 10 + 3) * 10 + 4 = 2134, so a run
        // can be repeated, and runs differ while those three stay below ten.
        var seed = (arguments.Number("--seed", 0) * 100 + (int)Region * 10 + (int)Character) * 10 + index;
        var result = arguments.Flag("--hands-off")
            ? game.WatchMission(Photograph)
            : game.PlayMission(arguments.Number("--jitter", 0), seed, Photograph);

        // The batch shares one game, so a lost run must be back at the main menu before the next
        // mission starts.
        if (!result.IsWon)
        {
            game.Tap("Home");
            game.UntilView(GameConstants.MAIN_MENU_VIEW);
        }
        // Errors count after a win too; Play catches this and adds the mission's name.
        return game.Errors is [var first, ..] ? throw new LoggedErrorException(first, game.Errors.Count) : result;

        void Photograph()
        {
            // Frame 90 saves 01 and frame 180 saves 02.
            if (folder != "" && ++frame % FramesBetweenShots == 0)
                game.SavePng(Path.Combine(folder, $"{name}-{Character.AssetName}-{frame / FramesBetweenShots:00}.png"));
        }
    }

    public sealed record Row(string Mission, int Index, eCharacter Character, MissionResult Result);
}
