using Kelzo.Flow;
using Kelzo.Videos.Views;

namespace Tumblix.Scenes;

/// <summary>The screens from the launch to the title, and the ending.</summary>
internal static class FrontScenes
{
    public const string Splash = "SPLASH";
    public const string Intro = "INTRO";
    public const string Warning = "ADVERTISEMENT_WARNING";
    public const string Outro = "OUTRO";

    // In front of the shade that the player, a popup, lays over its caller, but behind the popups themselves.
    private const float WhiteZ = FlowManager.PopupDepth + FlowManager.PopupDepthOffset / 2;

    public static void Register(Catalog catalog) =>
        catalog
            .AddScene(Splash, () => VideoScreen(Splash, new VideoView(), "KelzoSplashScreen"))
            .AddScene(Intro, () => VideoScreen(Intro, new IntroVideoView { m_Flow = Managers.Flow }, "Intro"))
            .AddScene(
                Warning,
                () => WhiteScreen(Warning).With(new ZKWGTAdvertisementWarning { m_FTUX = Managers.FTUX })
            )
            .AddScene(TitleScene.Name, TitleScene.Build)
            .AddScene(Outro, () => VideoScreen(Outro, new OutroVideoView(), "Outro"));

    // The videos begin and end in white, so one screen gives way to the next without a flash.
    private static SceneObject VideoScreen(string name, VideoView view, string video)
    {
        view.Resource = VideoKit.Video(video);
        view.Resource.AspectRatio = VideoFit.FitOutside;
        view.Resource.ClearOnCloseColor = Color.White;
        return WhiteScreen(name).With(view);
    }

    private static SceneObject WhiteScreen(string name)
    {
        var root = SceneObject.Asleep(name).OnLayer(LayerNames.Gui);
        root.Child("White", z: WhiteZ).Sheet(4096, 4096, Color.White);
        return root;
    }
}
