using Kelzo.Audio;
using Kelzo.Pausing;

namespace Kelzo.Tests;

public class MusicTests
{
    private static AudioManager Audio => AudioManager.Instance;

    private static (float, float) Volumes =>
        (MathF.Round(Audio.MusicAudioSource1.Volume, 1), MathF.Round(Audio.MusicAudioSource2.Volume, 1));

    [Fact]
    public void A_piece_played_in_sync_cross_fades_at_the_old_ones_position()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlayMusic(Samples.Swell("Run"), crossFade: false);
        game.Run(10);

        Audio.PlayMusicInSync(Samples.Swell("Power"), crossFade: true);
        game.Run(0.5f);
        Assert.Equal((0.5f, 0.5f), Volumes);
        Assert.Equal(Audio.MusicAudioSource1.SamplePosition, Audio.MusicAudioSource2.SamplePosition);
        Assert.Equal(10.5f / 20, game.Listen(), 0.03f);

        game.Run(0.5f);
        Assert.Equal(("Power", null), (Audio.PlayingMusicClipName, Audio.MusicAudioSource1.Clip));
    }

    [Fact]
    public void The_playing_piece_is_not_restarted_unless_it_is_fading_out()
    {
        using var game = HeadlessGame.Boot();
        var (first, second) = (Samples.Swell("First"), Samples.Swell("Second"));
        Audio.PlayMusic(first);
        game.Run(2);
        Audio.PlayMusic(first, 0.4f);
        Assert.Equal(2, Audio.MusicAudioSource1.Position, 0.01f);

        Audio.PlayMusic(second);
        game.Run(0.5f);
        Audio.PlayMusic(first);
        game.Run(1.5f);

        Assert.Equal("First", Audio.PlayingMusicClipName);
        Assert.Equal(1.5f, Audio.PlayingMusicAudioSource.Position, 0.01f);
    }

    [Fact]
    public void A_new_piece_outlives_the_fade_out_of_the_old_one()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlayMusic(Samples.Swell("Old"), crossFade: false);
        Audio.PlayUIMusic(Samples.Tone("Old"), fadeIn: false);
        Audio.StopMusic();
        Audio.StopUIMusic();
        game.Run(0.5f);

        Audio.PlayMusic(Samples.Swell("New"), crossFade: false);
        Audio.PlayUIMusic(Samples.Tone("New"), fadeIn: false);
        game.Run(1);

        Assert.All(
            [Audio.MusicAudioSource1, Audio.UIMusicAudioSource],
            source => Assert.Equal((true, 1), (source.IsPlaying, source.Volume))
        );
    }

    [Fact]
    public void Muting_during_a_fade_is_silent_at_once_and_unmuting_restores_the_custom_volume()
    {
        using var game = HeadlessGame.Boot();
        Audio.SetMusicAsLooping(true);
        Audio.PlayMusic(Samples.Tone(), 0.5f);
        Audio.PlayLoopingSFX("Wind", Samples.Blip(), 1, fadeIn: true);
        game.Run(0.3f);

        Audio.MuteMusic(true);
        Audio.MuteSFX(true);
        Assert.Equal(0, game.Listen(1.5f));

        Audio.MuteMusic(false);
        Assert.Equal(0.5f, game.Listen(), 0.03f);
    }

    [Fact]
    public void A_duck_during_another_still_ends_at_full_level()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlayMusic(Samples.Swell(), crossFade: false);
        Audio.DuckMusic(0.2f, 3, 0.8f);
        game.Run(1.5f);
        Audio.DuckMusic(0.2f, 3, 0.8f);

        foreach (var level in new[] { 0.6f, 0.2f, 0.2f, 0.2f, 0.6f, 1f })
        {
            game.Run(0.5f);
            Assert.Equal(level, Audio.MusicAudioSource1.Volume, 0.03f);
        }
    }

    [Fact]
    public void An_intro_plays_once_and_hands_over_to_its_loop()
    {
        using var game = HeadlessGame.Boot(adjust: catalog =>
            catalog
                .AddAsset("Audio/Music/Opening", () => Samples.Tone("Opening"))
                .AddAsset("Elsewhere/Loop", () => Samples.Swell("Loop"))
        );
        Audio.PlayTwoBackgroundMusic("Opening", "Elsewhere/Loop", "1", "0.5");
        game.Run(0.9f);
        Assert.Equal("Opening", Audio.PlayingMusicClipName);

        game.Run(2);
        Assert.Equal(("Loop", 0.5f), (Audio.PlayingMusicClipName, Audio.PlayingMusicAudioSource.Volume));
    }

    [Fact]
    public void Losing_focus_holds_both_sides_of_a_cross_fade_and_music_asked_for_meanwhile_starts_on_return()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlayMusic(Samples.Tone("First"), crossFade: false);
        Audio.PlayMusic(Samples.Tone("Second"));
        game.Run(0.2f);
        App.SetFocus(false);
        Assert.Equal(0, game.Listen());
        App.SetFocus(true);
        Assert.True(Audio.MusicAudioSource1.IsPlaying && Audio.MusicAudioSource2.IsPlaying);

        App.SetFocus(false);
        Audio.PlayMusic(Samples.Tone("Third"));
        Assert.Equal(0, game.Listen());
        App.SetFocus(true);
        Assert.Equal(1, game.Listen(), 0.05f);
    }

    [Fact]
    public void Focus_that_returns_to_a_paused_game_brings_back_the_music_but_not_the_loops()
    {
        using var game = HeadlessGame.Boot();
        Audio.PlayMusic(Samples.Tone(), crossFade: false, volume: 0.5f);
        Audio.PlayLoopingSFX("Run", Samples.Blip(), 1, fadeIn: false);
        game.Run(0.1f);

        App.SetFocus(false);
        PauseManager.Instance.Pause();
        App.SetFocus(true);
        Assert.Equal(0.5f, game.Listen(), 0.03f);

        PauseManager.Instance.Resume();
        Assert.True(game.Listen() > 0.9f);
    }
}
