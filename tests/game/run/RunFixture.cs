using Kelzo.Audio;

namespace Tumblix.Tests;

/// <summary>Small levels on flat ground, and what the tests of the run's screen ask again and again.</summary>
internal static class RunFixture
{
    public const string Run = GameConstants.PLATFORMING_VIEW;
    public const string Popup = GameConstants.PLATFORMING_POPUP;
    public const string Map = GameConstants.MAIN_MENU_VIEW;

    public static PlatformingProgressTracker Tracker => PlatformingProgressTracker.Instance;

    public static IEnumerable<string> SoundingLoops =>
        AudioManager.Instance.LoopingSFXs.Values.Where(loop => loop.LoopAudioSource.IsPlaying).Select(loop => loop.Tag);

    /// <summary>Far enough apart for the blinking after one hit to be over before the next.</summary>
    public static (int, string)[] ThreeObstacles => [(0, "Obstacle"), (10, "Obstacle"), (20, "Obstacle")];

    public static string Level(int units, params (int Unit, string Module)[] objects) =>
        $$"""
            {
              "FLOORS": [{{Entries(Enumerable.Range(0, units / 8).Select(piece => (piece * 8, "Flat8")))}}],
              "OBSTACLES": [{{Entries(objects)}}]
            }
            """;

    private static string Entries(IEnumerable<(int Unit, string Module)> modules) =>
        string.Join(
            ", ",
            modules.Select(entry =>
                $$"""{ "StartingUnit": {{entry.Unit}}, "ModuleName": "{{entry.Module}}", "Attributes": { "Height": {{(entry.Module == "Obstacle" ? "0" : "0.6")}} } }"""
            )
        );
}
