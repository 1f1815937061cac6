using Kelzo.Flow.Initialization;
using Kelzo.Flow.LoadingScreens;
using Kelzo.TouchInput.Components;

namespace Tumblix.Scenes;

/// <summary>What the flow itself puts on screen: the shade behind popups, and the loading screen.</summary>
internal static class FlowTemplates
{
    private const string OverlayPath = "Prefabs/Flow/Overlay";
    private const string LoadingScreenPath = "Prefabs/Flow/LoadingScreen";

    // Wider and higher than any screen.
    private const float Cover = 2400;

    public static void Register(Catalog catalog) =>
        catalog.AddTemplate(OverlayPath, Overlay).AddTemplate(LoadingScreenPath, Loading);

    public static FlowSettings Settings() =>
        new()
        {
            Overlay = BuiltIn.Require<SceneObject>(OverlayPath),
            LoadingScreen = BuiltIn.Require<LoadingScreen>(LoadingScreenPath),
        };

    private static SceneObject Overlay() =>
        SceneObject
            .Asleep("Overlay")
            .OnLayer("GUI")
            .Sheet(Cover, Cover, Palette.Plum with { A = 0.6f })
            .With(new BoxCollider3D { Size = new(Cover, Cover, 0) })
            .With(new TouchBlocker());

    // The plain kind: an animated one would hold while the run is paused for character select.
    private static SceneObject Loading()
    {
        var root = SceneObject.Asleep("LoadingScreen").OnLayer("GUI").Sheet(Cover, Cover, Palette.Plum);
        for (var i = -1; i <= 1; i++)
            root.Child("Star", x: i * 90, z: -1)
                .Sprite("Particles", "Star")
                .Sized(64, 64)
                .Tinted(Palette.Gold)
                .Bobbing(12);
        return root.With(new LoadingScreen());
    }
}
