/*
 * Measures how loud the mixer's output is while the game runs, to tell which of the music and the
 * effects can be heard. The tests mute one group at a time and compare the loudness that is left,
 * either as one figure from game.Listen or as a series of short readings that Levels takes from a
 * capture. Voiceovers are disabled first in each test, since speech would disturb the figures.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Pausing;
using static Tumblix.Tests.Levels;
using static Tumblix.Tests.Menu.MapVisit;

namespace Tumblix.Tests;

/// <summary>What comes out of the mixer while the real game plays.</summary>
public sealed class MixTests
{
    /// <summary>
    /// Seconds covered by one reading of Levels, so 20 readings make a second.
    /// </summary>
    private const double Window = 0.05;

    private static AudioManager Audio => AudioManager.Instance;

    [Fact]
    public void The_map_tune_the_storms_growl_and_the_power_tune_that_takes_over_in_step_are_heard_and_switch_off_at_once()
    {
        using var game = Boot(wins: 0);
        VoiceoverManager.Instance.IsEnabled = false;
        game.OpenMap();
        game.Run(2);
        // The loudness of music and effects together, against which the effects alone are compared
        // below.
        var everything = game.Listen(1);
        Audio.MuteSFX(true);
        Assert.Equal("ZKWGT_Music_Menu", Audio.PlayingMusicClipName);
        Assert.InRange(game.Listen(1), 0.05f, 0.5f);
        Audio.MuteMusic(true);
        Assert.InRange(game.Listen(1), 0, 0.001f);

        Audio.MuteSFX(false);
        // With only the music muted, the effects must be audible and yet clearly quieter than both
        // together, which shows that the music had a share in the first figure.
        Assert.InRange(game.Listen(1), 0.02f, everything - 0.02f);
        var storm = Navigation.OnScreen(View.m_IntroReveal.m_Maelstrom.Transform);
        using (var mix = Mixer.Capture())
        {
            game.Press(storm);
            game.Run(3);
            game.Release(storm);
            game.Run(2);
            // The storm is held for 3 seconds, which are the first 60 readings. The next three
            // cover the 0.15 seconds after the release, and the last 20 the final second, when the
            // growl should have died down.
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
            // The power tune must come in at the position the plain tune has reached, or the two
            // would be heard out of step during the cross-fade.
            Assert.Equal(tune.Position, power.Position, 0.02f);
            Assert.Equal("Farm", tune.Clip?.Name);

            // Marks where the cross-fade begins in the capture, so that the quieter readings
            // before it are left out: 4 seconds in would skip 80 readings.
            var from = mix.Length;
            game.Until(() => !tune.IsPlaying, seconds: 2, awaited: "the cross-fade");
            Assert.Equal(1, power.Volume);
            Assert.True(Levels(mix)[(int)(from / Window)..].Min() > 0.1f, "The cross-fade dips.");
        }
    }

    [Theory]
    [InlineData("back")]
    [InlineData("focus")]
    [InlineData("minimise")]
    public void The_pause_popup_holds_the_runs_sounds_while_the_tune_plays_on(string way)
    {
        using var game = HeadlessGame.Boot();
        VoiceoverManager.Instance.IsEnabled = false;
        game.StartLevel(RunFixture.Level(400));
        game.Run(3);
        // With the music muted, only the run's own sounds are measured; this figure is the
        // reference for the silence under the popup and for the return after it.
        Audio.MuteMusic(true);
        var running = game.Listen(1);
        Assert.True(running > 0.02f, "The run's loops are not heard.");

        if (way == "back")
            game.Back();
        else if (way == "minimise")
            game.LeaveFor(TimeSpan.FromMinutes(1));
        else
        {
            // A window in the background goes on running, so the popup is open before focus returns.
            App.SetFocus(false);
            game.UntilView(RunFixture.Popup);
            App.SetFocus(true);
        }
        game.UntilView(RunFixture.Popup);
        game.Run(1);
        Assert.InRange(game.Listen(1), 0, 0.001f);
        Audio.MuteMusic(false);
        Assert.True(game.Listen(1) > 0.05f, "The tune stops under the popup.");

        game.Tap("Resume");
        // Resume does not end the pause at once, so the sounds are measured only after the
        // countdown.
        game.Until(() => !PauseManager.Instance.IsPaused, seconds: 5, awaited: "the countdown");
        game.Run(0.5f);
        Audio.MuteMusic(true);
        // The loops need not be at the same point as before, so half the earlier loudness is
        // allowed either way: 0.1 accepts 0.05 to 0.15.
        Assert.Equal(running, game.Listen(1), 0.5f * running);
    }

    private static float[] Levels(MixCapture mix)
    {
        // The cast drops an incomplete window at the end, so 1.02 seconds give 20 readings. Each
        // is relative to Samples.Loudness.
        var levels = new float[(int)(mix.Length / Window)];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = mix.Loudness(i * Window, (i + 1) * Window) / Samples.Loudness;
        return levels;
    }
}
