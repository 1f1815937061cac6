using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using static Tumblix.Tests.Levels;
using static Tumblix.Tests.Menu.MapVisit;

namespace Tumblix.Tests;

/// <summary>What comes out of the mixer while the real game plays.</summary>
public sealed class MixTests
{
    private const double Window = 0.05;

    private static AudioManager Audio => AudioManager.Instance;

    [IsolatedFact]
    public void The_map_tune_the_storms_growl_and_the_power_tune_that_takes_over_in_step_are_heard_and_switch_off_at_once()
    {
        using var game = Boot(wins: 0);
        VoiceoverManager.Instance.IsEnabled = false;
        game.OpenMap();
        game.Run(2);
        var everything = game.Listen(1);
        Audio.MuteSFX(true);
        Assert.Equal("ZKWGT_Music_Menu", Audio.PlayingMusicClipName);
        Assert.InRange(game.Listen(1), 0.05f, 0.5f);
        Audio.MuteMusic(true);
        Assert.InRange(game.Listen(1), 0, 0.001f);

        Audio.MuteSFX(false);
        Assert.InRange(game.Listen(1), 0.02f, everything - 0.02f);
        var storm = Navigation.OnScreen(View.m_IntroReveal.m_Maelstrom.Transform);
        using (var mix = Mixer.Capture())
        {
            game.Press(storm);
            game.Run(3);
            game.Release(storm);
            game.Run(2);
            var levels = Levels(mix);
            Assert.True(levels[..60].Min() > 0.07f, "The growl's parts do not join.");
            Assert.True(levels[60..63].Min() > 2 * levels[^20..].Max(), "The growl does not end on its last part.");
        }

        Audio.MuteMusic(false);
        using (var mix = Mixer.Capture())
        {
            game.StartLevel(Document(Flat(120), "SUPERPOWER: 0 SuperPower"));
            var (tune, power) = (Audio.MusicAudioSource2, Audio.MusicAudioSource1);
            game.Until(() => power.Clip?.Name == "FarmPower", seconds: 20, awaited: "the power tune");
            Assert.Equal(tune.Position, power.Position, 0.02f);
            Assert.Equal("Farm", tune.Clip?.Name);

            var from = mix.Length;
            game.Until(() => !tune.IsPlaying, seconds: 2, awaited: "the cross-fade");
            Assert.Equal(1, power.Volume);
            Assert.True(Levels(mix)[(int)(from / Window)..].Min() > 0.1f, "The cross-fade dips.");
        }
    }

    private static float[] Levels(MixCapture mix)
    {
        var levels = new float[(int)(mix.Length / Window)];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = mix.Loudness(i * Window, (i + 1) * Window) / Samples.Loudness;
        return levels;
    }
}
