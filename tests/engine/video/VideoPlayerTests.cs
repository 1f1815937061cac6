/*
 * Checks that a video player keeps picture, sound and events together for clips, files and web
 * addresses. Player builds a player on a small screen and records its events by name in _events,
 * and Middle samples the centre of the picture. The sample film lasts about two seconds: the first
 * is red and silent, the second blue and loud, so a colour and a loudness tell where playback
 * stands.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Engine.Tests;

public class VideoPlayerTests
{
    private static readonly ByteColor Red = new(255, 0, 0, 255);
    private static readonly ByteColor Blue = new(0, 0, 255, 255);
    private static readonly ByteColor Black = new(0, 0, 0, 255);

    private readonly List<string> _events = [];

    private VideoPlayer Player(VideoClip? clip = null)
    {
        // The size fixes the pixel positions used in the tests; (80, 60) is the centre.
        Screen.Configure(160, 120, 100);
        var owner = SceneObject.Create("Video");
        var player = owner.Add(new VideoPlayer { Clip = clip, TargetCamera = owner.Add<Camera>() });
        player.Prepared += () => _events.Add("prepared");
        player.Started += () => _events.Add("started");
        player.SeekCompleted += () => _events.Add("sought");
        player.LoopPointReached += () => _events.Add("end");
        player.Failed += _ => _events.Add("failed");
        return player;
    }

    private static ByteColor Middle(HeadlessHost host) => host.Capture().GetPixel(80, 60);

    [Fact]
    public void Picture_and_sound_go_together_through_a_pause_a_seek_and_the_end()
    {
        using var host = new HeadlessHost();
        var player = Player(Samples.Colours());
        player.Play();
        Assert.Empty(_events);

        // Listening moves time on as well: 0.95 seconds here and 0.1 below cross the change of
        // colour at 1 second.
        Assert.Equal(0, host.Listen(0.95f), 0.02f);
        Assert.Equal(Red, Middle(host));
        host.Run(0.1f);
        Assert.Equal(1, host.Listen(), 0.05f);
        Assert.Equal(Blue, Middle(host));

        player.Pause();
        // Three seconds would pass the end of the film, so the pause must hold back the time as
        // well as the sound.
        Assert.Equal(0, host.Listen(3));
        // A seek while paused must still change the picture. The film has 10 frames a second, so
        // 0.5 seconds is frame 5.
        player.Time = 0.5;
        host.Step(3);
        Assert.Equal((Red, 5), (Middle(host), player.Frame));

        player.Play();
        // From 0.5 this reaches 1.9, just before the end; the next second goes past it.
        host.Run(1.4f);
        Assert.True(player.IsPlaying);
        host.Run(1);
        Assert.Equal(["prepared", "started", "sought", "end"], _events);
        Assert.False(player.IsPlaying || player.IsPaused);
    }

    [Fact]
    public void A_loop_reports_every_pass_and_plays_the_routed_track_again()
    {
        using var host = new HeadlessHost();
        var player = Player(Samples.Colours());
        (player.Loops, player.SoundOutput) = (true, VideoSound.Source);
        player.RouteTrack(1, player.SceneObject.Add(new SoundSource { Volume = 0.5f }));
        player.Play();

        // Two passes and a little of a third. The two ends show the passes, and the sound heard
        // now belongs to a track that has started again, at the volume of its source.
        host.Run(4.2f);

        Assert.Equal(["prepared", "started", "end", "end"], _events);
        Assert.Equal(0.5f, host.Listen(), 0.05f);
    }

    [Theory]
    [InlineData(VideoSurface.NearPlane, VideoFit.FitInside, false)]
    [InlineData(VideoSurface.FarPlane, VideoFit.FitOutside, true)]
    [InlineData(VideoSurface.Texture, VideoFit.FitHorizontally, false)]
    [InlineData(VideoSurface.Material, VideoFit.Stretch, true)]
    public void The_picture_reaches_every_surface_in_its_fit(VideoSurface surface, VideoFit fit, bool covers)
    {
        using var host = new HeadlessHost();
        var player = Player(Samples.Colours());
        (player.Surface, player.Fit, player.TargetTexture) = (surface, fit, new(40, 30));
        var sheet = SceneObject.Create("Sheet");
        sheet.Transform.Position = new(0, 0, 1);
        player.TargetRenderer = sheet.Add(
            new SpriteRenderer { Sprite = new(player.TargetTexture), Size = new(1024, 768) }
        );

        // Prepared without being played: the first picture must show all the same.
        player.Prepare();
        host.Step();

        Assert.Equal(Red, Middle(host));
        // This pixel lies near a horizontal edge, where a film wider than the screen leaves a
        // black bar unless its fit covers everything.
        Assert.Equal(covers ? Red : Black, host.Capture().GetPixel(80, 5));
    }

    // Once a play in the process has decoded a film that ships with the game, a stepped run decodes a frame of it only
    // when it draws one, from the nearest whole frame before: that must show what decoding every frame in turn shows.
    [Fact]
    public void A_shipped_film_drawn_now_and_then_shows_what_it_shows_when_drawn_at_every_step()
    {
        int[] looks = [1, 2, 17, 30, 61, 100];
        Assert.Equal(Play(drawsEveryStep: true), Play(drawsEveryStep: false));

        List<(int Frame, string Picture)> Play(bool drawsEveryStep)
        {
            using var host = new HeadlessHost();
            var player = Player(BuiltIn.Load<VideoClip>("Videos/KelzoSplashScreen"));
            player.Play();
            var seen = new List<(int, string)>();
            for (var step = 1; step <= looks[^1]; step++)
            {
                host.Step();
                // The sparse play skips the capture here, and with it the drawing, while time goes
                // on as in the other play.
                if (!drawsEveryStep && !looks.Contains(step))
                    continue;
                var picture = host.Capture();
                // A hash of the encoded picture keeps the comparison exact without holding the
                // pictures.
                if (looks.Contains(step))
                    seen.Add((player.Frame, Convert.ToHexString(SHA256.HashData(picture.EncodePng()))));
                World.DestroyAtOnce(picture);
            }
            return seen;
        }
    }

    [Fact]
    public void An_address_plays_from_a_file_with_its_tracks_or_from_the_web()
    {
        using var host = new HeadlessHost();
        using var server = LoopbackServer.Http(context =>
            context.Response.Body.WriteAsync(Samples.Bytes("Colours.webp")).AsTask()
        );
        var player = Player();
        player.Origin = VideoOrigin.Address;

        foreach (
            var (address, loudness) in new[]
            {
                (new Uri(Samples.PathOf("Colours.webp")).AbsoluteUri, 1f),
                (server.Url, 0f),
            }
        )
        {
            player.Address = address;
            // Set before playing, so that the first picture comes from the blue, loud second. From
            // the web the same film is expected to be silent.
            player.Time = 1.2;
            player.Play();
            host.Await(() => player.IsPrepared);
            Assert.Equal(Blue, Middle(host));
            Assert.Equal(loudness, host.Listen(), 0.05f);
        }
    }

    [Fact]
    public void A_clip_read_from_a_file_plays_from_it_and_fails_once_the_file_changes()
    {
        using var host = new HeadlessHost();
        using var folder = new TemporaryFolder();
        var path = Samples.CopyInto(folder, "Colours.webp");
        var clip = VideoClip.Read(path);
        // The clip does not keep the bytes in memory, so the state of the file matters at a later
        // play.
        Assert.False(clip.HoldsItsFile);

        var player = Player(clip);
        player.Play();
        host.Await(() => player.IsPrepared);
        Assert.Equal(Red, Middle(host));
        host.Run(1.2f);
        Assert.Equal(Blue, Middle(host));
        player.Stop();

        // The clip object stays the same while its file loses the last 20 bytes, so the next play
        // has to notice the change.
        File.WriteAllBytes(path, Samples.Bytes("Colours.webp")[..^20]);
        player.Play();
        host.Await(() => !player.IsPlaying);
        // Exactly one of the two names may occur, so a failure followed by an end would not pass
        // either.
        Assert.Equal("failed", Assert.Single(_events, name => name is "failed" or "end"));
    }

    [Fact]
    public void What_cannot_be_played_raises_the_error_event_once()
    {
        using var host = new HeadlessHost();
        using var server = LoopbackServer.Http(context => context.Response.WriteAsync("not a video"));
        var file = Samples.Bytes("Colours.webp");
        // A file cut short is refused on decoding, before any player is involved.
        Assert.Null(VideoClip.Decode(file[..^20]));

        // The last frame keeps its headers and loses its picture.
        var lastPicture = file.AsSpan().LastIndexOf("VP8L"u8) + 13;
        // Overwrites everything from there to the end and keeps the length, unlike the cut file
        // above.
        file.AsSpan(lastPicture).Fill(0xff);
        (VideoClip? Clip, string Address)[] cases =
        [
            (null, ""),
            (VideoClip.Decode(file), ""),
            (null, server.Url),
            (null, Samples.PathOf("Missing.webp")),
            (null, "nowhere"),
        ];
        host.Draw();
        foreach (var (clip, address) in cases)
        {
            var player = Player(clip);
            (player.Origin, player.Address) = (address == "" ? VideoOrigin.Clip : VideoOrigin.Address, address);
            // Starts shortly before the end, so a film with a spoilt last frame comes to that
            // frame quickly.
            player.Time = 1.7;
            player.Play();
            host.Await(() => !player.IsPlaying);
            // Gives a second event time to arrive before the count.
            host.Run(1);
            Assert.Equal("failed", Assert.Single(_events, name => name is "failed" or "end"));
            // The cases share one list, so an event left over would be counted in the next.
            _events.Clear();
        }
    }
}
