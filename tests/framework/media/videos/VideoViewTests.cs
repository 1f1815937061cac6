using Kelzo.Analytics;
using Kelzo.Flow;
using Kelzo.Videos;
using Kelzo.Videos.Assets;
using Kelzo.Videos.Views;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class VideoViewTests : IEventHandler, IDisposable
{
    private const string Definition = """
        <flow>
          <action key="PLAY_VIDEO" view="NATIVE_MOVIE_PLAYER" popup="true" />
          <action key="NEXT" view="After" unstackAllPopup="true" />
          <view key="Story" name="Story"><parameter key="FLOW_ACTION_ON_CLOSED" type="string">NEXT</parameter></view>
          <view key="NATIVE_MOVIE_PLAYER" name="NATIVE_MOVIE_PLAYER" trackTelemetry="false" />
          <view key="After" name="After" />
        </flow>
        """;

    private readonly List<string> _events = [];
    private readonly HeadlessHost _game;
    private readonly VideoResource _video;

    public VideoViewTests()
    {
        _game = HeadlessGame.Boot(adjust: catalog =>
            catalog
                .AddAsset(FlowManager.DefaultFlowResourcePath, () => new TextAsset(Definition))
                .AddAsset("Videos/Intro", Samples.Colours)
                .AddScene("Story", () => SceneObject.Asleep("Story").With(new VideoView { Resource = _video }))
                .AddScene("After", () => SceneObject.Asleep("After").With(new View()))
        );
        _video = VideoKit.Video("Intro");
        KelzoTelemetry.AddEventHandler(this);
    }

    private static string? Showing => FlowManager.Instance.CurrentView?.Key;

    public void Dispose() => _game.Dispose();

    void IEventHandler.OnEventLogged(string name, Dictionary<string, string>? parameters, bool isWhitelisted)
    {
        if (name.StartsWith("Intro.", StringComparison.Ordinal))
            _events.Add($"{name} {parameters?.GetValueOrDefault("result")}".Trim());
    }

    private static Vector2 PlaceOf(string control) => World.Find(control)!.Transform.Position.XY;

    private KelzoVideoPlayer Open()
    {
        FlowManager.Instance.Launch(null, "Story");
        _game.Until(() => World.Find<KelzoVideoPlayer>() is { IsPrepared: true });
        return World.Find<KelzoVideoPlayer>()!;
    }

    [Fact]
    public void The_first_viewing_cannot_be_skipped_and_the_flow_moves_on_at_its_end()
    {
        Open();
        _game.Tap(Screen.Size / 2);
        _game.Tap(Screen.Size / 2);
        _game.Back();
        _game.Run(1);
        Assert.Equal(1, _game.Listen(), 0.05f);
        Assert.Equal(new ByteColor(0, 0, 255, 255), _game.Capture().GetPixel(Screen.Width / 2, Screen.Height / 2));
        Assert.True(_game.Shell.IsScreenKeptAwake);

        _game.Run(1.5f);

        Assert.Equal(("After", 1, false), (Showing, _video.ViewCount, _game.Shell.IsScreenKeptAwake));
        Assert.Equal(["Intro.Game_Started", "Intro.Game_Completed not skipped"], _events);
    }

    [Theory]
    [InlineData("Anywhere")]
    [InlineData("Skip")]
    [InlineData("Back")]
    public void A_later_viewing_is_skipped_by_a_second_tap_or_the_back_key(string control)
    {
        _video.ViewCount = 1;
        Open();
        _game.Tap(Screen.Size / 2);
        _game.Run(0.4f);
        Assert.Equal(MoviePlayerScene.Name, Showing);

        if (control == "Back")
            _game.Back();
        else
            _game.Tap(PlaceOf(control) + new Vector2(-20, 20));
        _game.Run(0.4f);

        Assert.Equal(("After", 1), (Showing, _video.ViewCount));
        Assert.Equal(["Intro.Game_Started", "Intro.Game_Completed skipped"], _events);
    }

    [Fact]
    public void The_pause_button_holds_the_video_and_the_slider_moves_it()
    {
        _video.UIControlsMask |= VideoResourceControlFlags.PauseButton | VideoResourceControlFlags.Slider;
        _video.ViewCount = 1;
        var player = Open();
        _game.Tap(Screen.Size / 2);
        _game.Run(0.4f);

        _game.Tap(PlaceOf("Pause") + new Vector2(20));
        _game.Drag(PlaceOf("Handle"), PlaceOf("Handle") with { X = Screen.Width / 2 });
        _game.Run(1);
        Assert.True(player.IsPaused);
        Assert.Equal(0.5f, player.NormalizedTime, 0.02f);

        _game.Tap(PlaceOf("Pause") + new Vector2(20));
        _game.Until(() => Showing == "After");
    }

    [Fact]
    public void A_video_that_cannot_be_played_is_logged_and_the_flow_moves_on_without_a_viewing()
    {
        _video.Clip = null;
        FlowManager.Instance.Launch(null, "Story");

        _game.Until(() => Showing == "After");

        Assert.Equal(["The video \"Intro\" cannot be played."], _game.TakeErrors());
        Assert.Equal(0, _video.ViewCount);
        Assert.Empty(_events);
    }
}
