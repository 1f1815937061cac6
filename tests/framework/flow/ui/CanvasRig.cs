using Engine.Ui;
using Kelzo.UI;
using Tumblix.Scenes;

namespace Kelzo.Tests;

/// <summary>Canvas screens in the running application, and a finger for them.</summary>
internal static class CanvasRig
{
    /// <summary>Wakes a canvas in front of whatever the application shows.</summary>
    public static void ShowCanvas(this HeadlessHost game, Action<SceneObject> build)
    {
        var root = SceneObject.Asleep("Page").At(0, 0, -20);
        build(root.Box("Canvas").With(new KUICanvas { _renderModeOnEnable = CanvasMode.Camera }));
        root.Wake();
        game.Step(3);
    }

    public static void Tap(this HeadlessHost game, UiComponent part) => game.Tap(Navigation.OnScreen(part));

    public static void Hit(this HeadlessHost game, params Key[] keys) => Array.ForEach(keys, game.Hit);
}
