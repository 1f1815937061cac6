using Kelzo.Audio.Voiceovers;
using Kelzo.Audio.Voiceovers.Assets;
using Tumblix.Scenes;

namespace Tumblix.Tests;

public sealed class VoiceLineTests
{
    [IsolatedFact]
    public void Every_line_has_its_recording_and_every_recording_its_line()
    {
        using var host = Launch();
        var clips = BuiltIn.LoadAll<Voiceover>("Voiceovers").Select(line => line.AudioClip?.Name ?? $"{line.Name}?");

        Assert.Equal(BuiltIn.PathsUnder("Audio/VO").Select(Path.GetFileName), clips.Order(StringComparer.Ordinal));
    }

    [IsolatedFact]
    public void Every_set_keeps_giving_a_different_line()
    {
        using var host = Launch();
        var sets = BuiltIn.LoadAll<RandomVoiceover>("VoiceoverCollections");

        Assert.NotEmpty(sets);
        Assert.All(
            sets,
            set =>
            {
                var picks = Enumerable.Range(0, 12).Select(_ => set.Next!.Name).ToList();
                Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            }
        );
    }

    [IsolatedTheory]
    [InlineData("RUN_SLIDE", "TUTORIAL_INSTRUCTION_JUMP")]
    [InlineData("TUTORIAL_INSTRUCTION_OBSTACLE", "TUTORIAL_INSTRUCTION_JUMP")]
    [InlineData("UPGRADE_SCREEN_POWER_UP_DESC_TALVIK", "CHAR_NAME_WISPRA")]
    [InlineData("MAIN_MENU_WELCOME", "MAIN_MENU_FIRST_MISSION_APPEARS")]
    public void A_line_that_matters_is_spoken_to_its_end_though_another_was_playing(string first, string second)
    {
        using var host = Launch();
        var voices = VoiceoverManager.Instance;
        double? started = null;
        double? ended = null;

        voices.Play(VoiceKit.Voice(first));
        host.Run(0.3f);
        voices.Play(VoiceKit.Voice(second), onStart: _ => started = Mixer.Time, onEnd: _ => ended = Mixer.Time);
        host.Until(() => ended is not null);

        Assert.Equal(VoiceKit.Voice(second).PlaybackDuration, (ended - started)!.Value, tolerance: 0.1);
    }

    private static HeadlessHost Launch()
    {
        var catalog = new Catalog();
        VoiceLines.Register(catalog);
        return new HeadlessHost(catalog);
    }
}
