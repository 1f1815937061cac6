namespace Tumblix.Playtest;

/// <summary>
/// Some children of one age, each playing each of a region's missions (those with <paramref name="Only"/> in their
/// name) from a fresh start until it is won.
/// </summary>
internal sealed record ChildMissionBatch(eCharacter Region, int Age, int[] Seeds, string Only)
{
    /// <summary>A child who has lost so many times gives up; the row then counts one more try than this.</summary>
    public const int MostTries = 12;

    public Row[] PlayApart() => Apart.Run(Play);

    private Row[] Play()
    {
        var figures = ChildFigures.Of(Age);
        var name = Region.AssetName;
        try
        {
            using var game = HeadlessGame.Boot();
            var owners = GameProgressTracker.Instance.GetMissionCharacters(Region);
            List<Row> rows = [];
            foreach (var index in Missions(Region, Only))
            {
                name = LevelDownloader.GetLevelKey(Region, index);
                var character = owners[index] == eCharacter.NONE ? Region : owners[index];
                var played = Seeds.Select(seed => PlayUntilWon(game, figures, index, character, seed)).ToArray();
                rows.Add(
                    new(
                        name,
                        index,
                        [.. played.Select(child => child.Tries)],
                        [.. played.Select(child => child.Hearts)],
                        [.. played.SelectMany(child => child.Mishaps)]
                    )
                );
                if (game.Errors is [var first, ..])
                    throw new LoggedErrorException(first, game.Errors.Count);
            }
            return [.. rows];
        }
        catch (Exception error) when (error is TimeoutException or LoggedErrorException)
        {
            throw new TimeoutException($"{name} with {Age}-year-olds did not finish. {error.Message}", error);
        }
    }

    public static IEnumerable<int> Missions(eCharacter region, string only) =>
        Enumerable
            .Range(0, GameConstants.NUM_MISSIONS_PER_REGION)
            .Where(index => LevelDownloader.GetLevelKey(region, index).Contains(only, StringComparison.Ordinal));

    private (int Tries, int Hearts, List<string> Mishaps) PlayUntilWon(
        HeadlessHost game,
        ChildFigures figures,
        int index,
        eCharacter character,
        int seed
    )
    {
        game.StartMission(Region, index, character);
        var hearts = 0;
        List<string> mishaps = [];
        for (var tries = 1; ; tries++)
        {
            var runner = Navigation.Find<CharacterControllerContext>();
            var child = new ReactiveChild(
                runner,
                figures,
                ((seed * 10 + (int)Region) * 10 + index) * 100 + tries,
                hints: null
            );
            var result = game.WatchMission(child.Act);
            child.LetGo();
            hearts += result.HeartsLost;
            mishaps.AddRange(result.Mishaps);
            if (result.IsWon)
                return (tries, hearts, mishaps);

            game.Until(() => Navigation.SettledView == GameConstants.PLATFORMING_POPUP, 60, "the last heart's popup");
            if (tries == MostTries)
            {
                game.Tap("Home");
                game.UntilView(GameConstants.MAIN_MENU_VIEW);
                return (tries + 1, hearts, mishaps);
            }
            game.Tap("Restart");
            game.Until(() => Navigation.SettledView == GameConstants.PLATFORMING_VIEW, 60, "the run to start again");
        }
    }

    /// <param name="Tries">For each child, the tries that it needed.</param>
    /// <param name="Hearts">For each child, the hearts that it lost on the way.</param>
    /// <param name="Mishaps">What cost each of those hearts, and where.</param>
    public sealed record Row(string Mission, int Index, int[] Tries, int[] Hearts, string[] Mishaps);
}
