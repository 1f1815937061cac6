/// <summary>Lays out a mission's level. A download that cannot be played gives way to the built-in level.</summary>
public static class LevelLoader
{
    /// <summary>Builds nothing when the mission has no level.</summary>
    public static void Load(LevelParser parser, LevelBuilder builder, eCharacter region, int missionIndex)
    {
        if (LevelDownloader.HasDownloadedLevel(region, missionIndex))
        {
            try
            {
                Build(LevelDownloader.Instance.GetLevel(region, missionIndex));
                // Without this return the built-in level would be built on top of the downloaded
                // one.
                return;
            }
            catch (Exception error) when (error is FormatException || Files.IsDiskError(error))
            {
                var key = LevelDownloader.GetLevelKey(region, missionIndex);
                Log.Warning($"The downloaded level {key} is unusable, so the built-in one is played: {error.Message}");
            }
        }

        // Reached without a download or after a failed one. This call is outside the try, so a
        // FormatException from the built-in text goes to the caller.
        if (LevelDownloader.GetBuiltInLevel(region, missionIndex) is { Length: > 0 } builtIn)
            Build(builtIn);

        void Build(string text)
        {
            // Parsing comes before building, so a malformed document throws while the builder is
            // still untouched. It also clears the parser's lists, so the second attempt keeps
            // nothing of the first.
            parser.ParseText(text);
            builder.BuildLevel(
                parser.GroundFloorLayout,
                parser.FloatingPlatformsLayouts,
                parser.ObjectsLayout,
                parser.RespawnPoints,
                PlatformingConstants.CHARACTER_REGION_TO_LOCATION[region],
                buildLevelEnd: true
            );
        }
    }
}
