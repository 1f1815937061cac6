using Kelzo.Flow;
using Kelzo.Flow.LoadingScreens;
using Tumblix.Scenes;
using Tumblix.Tests.Parents;

namespace Tumblix.Tests.Menu;

/// <summary>On a device with little memory, home from the settings loads the map anew behind a loading screen.</summary>
public sealed class MapLoadingTests
{
    [Theory]
    [InlineData("plain")]
    [InlineData("animated")]
    [InlineData("frozen")]
    public void Each_kind_of_loading_screen_covers_the_settings_until_the_map_has_loaded(string kind)
    {
        using var game = SettingsVisit.OnTheMap(new() { Device = DeviceProfile.LowEnd });
        game.OpenSettings();
        game.Run(1);
        var flow = FlowManager.Instance;
        if (kind != "plain")
            flow.LoadingScreen = Make(kind, flow.Transform);
        var settings = game.Capture();
        List<string> steps = [];
        flow.OnLoadingScreenShown = () => steps.Add("shown " + Scenes());
        flow.OnLoadingScreenHidden = () => steps.Add("hidden " + Scenes());

        // A window draws every frame, and the frozen kind keeps the first picture after it was asked to show.
        game.Click("Home");
        for (var frame = 0; steps.Count == 0 && frame < 600; frame++)
        {
            game.Step();
            game.Draw();
        }
        var covered = game.Capture();
        game.UntilView(GameConstants.MAIN_MENU_VIEW, seconds: 60);

        // The frozen picture is kept at a size of its own, so it comes back resampled: compare on average.
        Assert.InRange(
            Difference(covered, (x, y) => kind == "frozen" ? settings.GetPixel(x, y) : Palette.Plum),
            0,
            0.05f
        );
        Assert.Equal(["shown MAIN_MENU SETTINGS", "hidden MAIN_MENU"], steps);
        Assert.Equal("CLOSE_LOADING", flow.LastUsedActionKey);
    }

    private static float Difference(Texture picture, Func<int, int, Color> expected)
    {
        var (sum, count) = (0f, 0);
        for (var y = 20; y < picture.Height; y += 40)
        {
            for (var x = 20; x < picture.Width; x += 40, count++)
                sum += Vector4.Distance(((Color)picture.GetPixel(x, y)).ToVector(), expected(x, y).ToVector());
        }
        return sum / count;
    }

    private static string Scenes() =>
        string.Join(' ', Stage.Open.Select(scene => scene.Name).Where(name => name != "Initialization"));

    /// <summary>Under the flow, as the flow keeps its own, so that it outlasts the scene that it covers.</summary>
    private static LoadingScreen Make(string kind, Transform flow)
    {
        var root = SceneObject.Asleep("Loading").OnLayer("GUI");
        if (kind == "frozen")
            return root.Add(new ScreenBufferLoadingScreen { CurrentMode = LoadingScreenMode.RenderTexture })
                .SceneObject.Wake(flow)
                .Require<LoadingScreen>();

        root.Sheet(4096, 4096, Palette.Plum);
        root.Add(new ClipPlayer { Clips = [new("Start", 0.3f), new("Cycle", 0.3f), new("End", 0.3f)] });
        return root.Add(new AnimatedLoadingScreen()).SceneObject.Wake(flow).Require<LoadingScreen>();
    }
}
