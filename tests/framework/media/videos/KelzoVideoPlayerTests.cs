using Kelzo.Audio;
using Kelzo.Videos;
using Kelzo.Videos.Assets;
using Kelzo.Videos.Output.Audio;
using Kelzo.Videos.Output.Video;

namespace Kelzo.Tests;

public class KelzoVideoPlayerTests
{
    private static VideoResource Resource() => new() { Clip = Samples.Colours(), Name = "Story" };

    private static KelzoVideoPlayer Player(VideoTarget? target = null)
    {
        var owner = SceneObject.Create("Player");
        return owner.Add(
            new KelzoVideoPlayer
            {
                _player = owner.Add<VideoPlayer>(),
                _audioTarget = owner.Add<AudioManagerTarget>(),
                _videoTarget = target is null ? null : owner.Add(target),
            }
        );
    }

    [Theory]
    [InlineData("fr-FR", false, 1, 0)]
    [InlineData("de-DE", false, 0, 1)]
    [InlineData("en-US", true, 0, 0)]
    public void The_track_follows_the_language_and_the_music_switch(string locale, bool muted, float early, float late)
    {
        using var game = HeadlessGame.Boot(new() { Locale = locale });
        AudioManager.Instance.MuteMusic(muted);

        Player().Play(Resource());

        Assert.Equal(early, game.Listen(1), 0.05f);
        Assert.Equal(late, game.Listen(1), 0.2f);
    }

    [Fact]
    public void Only_a_completed_viewing_counts_and_lost_focus_holds_the_video()
    {
        using var game = HeadlessGame.Boot();
        var (player, resource, journal) = (Player(), Resource(), new List<string>());
        player.PlaybackSkipped += _ => journal.Add("skipped");
        player.PlaybackCompleted += _ => journal.Add("completed");
        player.Play(resource);
        game.Run(1);
        player.Skip();
        Assert.False(resource.IsSkippable);

        player.Play(resource);
        game.Run(1);
        App.SetFocus(false);
        game.Run(5);
        Assert.Equal(0.5f, player.NormalizedTime, 0.02f);
        App.SetFocus(true);
        game.Run(1.2f);
        App.SetFocus(false);
        App.SetFocus(true);
        game.Run(3);

        Assert.Equal(["skipped", "completed"], journal);
        Assert.Equal((1, true), (Preferences.GetInt("Story_ViewCount"), resource.IsSkippable));
    }

    [Fact]
    public void A_separate_sound_follows_a_seek()
    {
        using var game = HeadlessGame.Boot();
        var (player, resource) = (Player(), Resource());
        resource.AudioClip = Samples.Swell();
        player.Play(resource);
        game.Run(0.2f);

        player.NormalizedTime = 0.5f;
        game.Run(0.2f);

        Assert.Equal(10.2f, AudioManager.Instance.VideoAudioSource.Position, 0.1f);
    }

    [Theory]
    [InlineData(VideoFit.NoScaling, 64, 32)]
    [InlineData(VideoFit.FitVertically, 200, 100)]
    [InlineData(VideoFit.FitInside, 100, 50)]
    [InlineData(VideoFit.FitOutside, 200, 100)]
    [InlineData(VideoFit.Stretch, 100, 100)]
    public void The_first_frame_sizes_the_target(VideoFit fit, int width, int height)
    {
        using var game = HeadlessGame.Boot();
        var (target, resource) = (new RenderTextureVideoTarget { _texture = new(100, 100) }, Resource());
        resource.AspectRatio = fit;

        Player(target).Prepare(resource);
        game.Step(2);

        Assert.Equal(new(width, height), target.GetTargetSize());
    }
}
