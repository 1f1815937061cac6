/*
 * Checks the two rules that keep a voice line from being repeated too often. One test requests
 * lines from the booted game and lets time pass; the other asks VoiceoverFrequencies directly,
 * under a bare host.
 */
using Kelzo.Audio.Voiceovers.Assets;

namespace Tumblix.Tests;

public sealed class VoiceoverRuleTests
{
    [Fact]
    public void Only_the_last_line_heard_is_refused_and_only_for_twenty_seconds()
    {
        using var game = HeadlessGame.Boot();
        (string Line, float SecondsLater, bool IsHeard)[] requests =
        [
            ("RUN_SLIDE", 0, true),
            ("RUN_SLIDE", 0, false),
            ("RUN_SLIDE", 11, true),
            ("RUN_SPRING", 0, true),
            ("RUN_SLIDE", 0, true),
            ("NO_SUCH_LINE", 0, false),
        ];
        // Each row also uses up five seconds, so the second request comes 5 seconds after the
        // first and the third comes 21 seconds after it. The last RUN_SLIDE is heard only 10
        // seconds after the one before, because RUN_SPRING came between.
        foreach (var (line, secondsLater, isHeard) in requests)
        {
            game.Run(secondsLater);
            var hasEnded = false;
            Assert.Equal(isHeard, GenericFunctions.PlayVoiceover(line, _ => hasEnded = true));
            game.Run(5);
            Assert.Equal(isHeard, hasEnded);
        }
    }

    [Fact]
    public void A_rationed_line_sits_out_three_or_four_requests_between_its_turns()
    {
        using var host = new HeadlessHost();
        var line = new Voiceover { Name = "MAIN_MENU_NEW_MISSION_RANDOM_EARLY_GAME" };
        var waits = new HashSet<int>();
        for (var turn = 0; turn < 30; turn++)
        {
            // The index of the first request granted equals the number refused before it; ten
            // refusals in a row make First throw.
            waits.Add(Enumerable.Range(0, 10).First(_ => VoiceoverFrequencies.Instance.CanPlay(line.Name)));
            // Nothing is really played here, so the start has to be reported by hand.
            VoiceoverFrequencies.Instance.OnVoiceoverStarted(line);
        }
        Assert.Equal([3, 4], waits.Order());
    }
}
