using Kelzo.Audio;
using Kelzo.Pausing;

namespace Kelzo.Tests;

public class EffectTests
{
    private static AudioManager Audio => AudioManager.Instance;

    [Fact]
    public void The_pool_reuses_an_idle_source_and_wraps_after_the_tenth()
    {
        using var game = HeadlessGame.Boot();
        var first = Samples.Tone();
        Audio.PlaySFX(Samples.Blip());
        game.Run(0.5f);
        Audio.PlaySFX(first);
        Assert.Single(Audio.SFXAudioSourceList);

        for (var i = 0; i < 10; i++)
            Audio.PlaySFX(Samples.Blip());

        Assert.Equal(
            (10, 0, false),
            (Audio.SFXAudioSourceList.Count, Audio.CurrentSFXAudioSource, Audio.IsSFXPlaying(first))
        );
    }

    [Fact]
    public void Only_the_newest_delayed_effect_plays()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlaySFX(Samples.Tone(), 1f);
        Audio.PlaySFX(Samples.Blip(), 0.5f);

        Assert.Equal(0, game.Listen(0.5f));
        Assert.Equal(1, game.Listen(0.25f), 0.05f);
        Assert.Equal(0, game.Listen(1));
    }

    [Fact]
    public void A_game_pause_holds_effects_and_lets_interface_sounds_through()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlaySFX(Samples.Tone());
        game.Run(0.5f);

        PauseManager.Instance.Pause();
        Audio.PlaySFX(Samples.Blip());
        Assert.Equal(0, game.Listen(1));
        Audio.PlayUISFX(Samples.Blip());
        Assert.Equal(1, game.Listen(0.25f), 0.05f);

        PauseManager.Instance.Resume();
        Assert.Equal(1, game.Listen(0.5f), 0.05f);
        Assert.Equal(0, game.Listen());
    }

    [Fact]
    public void A_localized_effect_follows_the_fallback_chain_and_then_the_plain_folder()
    {
        using var game = HeadlessGame.Boot(
            new() { Locale = "fr-FR" },
            catalog =>
            {
                foreach (var path in new[] { "fr/One", "en/One", "en/Two", "Two", "Three" })
                    catalog.AddAsset("Audio/SFX/" + path, () => Samples.Blip(path));
            }
        );

        string[] names = ["One", "Two", "Three", "Four"];
        Assert.Equal(
            ["fr/One", "en/Two", "Three", null],
            names.Select(name => Audio.LoadSFXClip(name, isLocalized: true)?.Name)
        );
    }

    [Fact]
    public void The_loop_joins_its_begin_part_without_a_gap_also_after_a_pause_and_the_end_part_plays_out()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlayLoopingSFX("Alarm", Samples.Blip(), Samples.Tone(), Samples.Hiss(), 1, fadeIn: false);
        game.Run(0.1f);
        PauseManager.Instance.Pause();
        Assert.Equal(0, game.Listen(1));
        PauseManager.Instance.Resume();

        using (var mix = Mixer.Capture())
        {
            game.Run(2);
            for (var time = 0.0; time < 1.99; time += 0.005)
                Assert.Equal(Samples.Loudness, mix.Loudness(time, time + 0.005), 0.04f);
        }

        Audio.StopLoopingSFX("Alarm", fadeOut: false);
        Assert.Equal(1, game.Listen(0.45f), 0.1f);
        Assert.True(Audio.IsLoopingSFXPlaying("Alarm"));
        game.Run(0.1f);
        Assert.False(Audio.IsLoopingSFXPlaying("Alarm"));
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("remove")]
    [InlineData("stop all")]
    public void A_loop_whose_fade_out_was_cut_short_sounds_in_full_and_can_be_stopped_again(string cut)
    {
        using var game = HeadlessGame.Boot();
        Audio.PlayLoopingSFX("Run", Samples.Tone(), 1, fadeIn: false);
        Audio.StopLoopingSFX("Run", fadeOut: true);
        game.Run(0.5f);
        if (cut == "remove")
            Audio.RemoveLoopingSFX("Run");
        else if (cut == "stop all")
            Audio.StopAllLoopingSFX();

        Audio.PlayLoopingSFX("Run", Samples.Tone(), 1, fadeIn: false);
        Assert.Equal(1, game.Listen(1), 0.05f);

        Audio.StopLoopingSFX("Run", fadeOut: true);
        game.Run(1.1f);
        Assert.Equal((0, false), (game.Listen(), Audio.IsLoopingSFXPlaying("Run")));
    }

    [Fact]
    public void A_loop_started_or_stopped_during_a_pause_is_silent_after_it()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlayLoopingSFX("Stopped", Samples.Tone(), 1, fadeIn: false);
        game.Run(0.2f);
        PauseManager.Instance.Pause();
        Audio.StopLoopingSFX("Stopped", fadeOut: false);
        Audio.PlayLoopingSFX("Started", Samples.Tone(), 1, fadeIn: false);
        game.Run(0.2f);
        Assert.Equal(2, Audio.LoopingSFXs.Count);

        PauseManager.Instance.Resume();

        Assert.Equal(0, game.Listen());
        Assert.Equal(["Started"], Audio.LoopingSFXs.Keys);
    }

    [Fact]
    public void Switching_voices_off_ends_the_voice_effect_and_quitting_ends_the_manager()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlayVOSFX(Samples.Tone());
        var completions = 0;
        Audio.VOSFXComplete += () => completions++;

        Audio.EnableVO(false);
        Audio.PlayVOSFX(Samples.Tone());
        Assert.Equal((0, 1), (game.Listen(), completions));

        App.ShutDown();
        Assert.Null(AudioManager.Instance);
    }

    [Fact]
    public void Simulated_stereo_delays_the_right_channel_by_a_block()
    {
        using var game = HeadlessGame.Boot();
        var source = SceneObject.Create("Wide").Add<SimulatedStereoAudio>().Require<SoundSource>();
        using var mix = Mixer.Capture();
        source.PlayOnce(Samples.Tone());
        game.Run(0.1f);

        const int Block = Mixer.BlockLength * Mixer.Channels;
        Assert.Equal(
            [mix.Samples[0], 0, mix.Samples[Block]],
            new[] { mix.Samples[1], mix.Samples[Block + 1], mix.Samples[2 * Block + 1] }
        );
    }
}
