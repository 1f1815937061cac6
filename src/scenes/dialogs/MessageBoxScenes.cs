/*
 * Builds two message boxes, one with a single button and one with a pair. Both start from Window,
 * which makes the canvas, the clear full-screen blocker, the panel and three empty texts, and then
 * add their buttons through Answer. The view keeps the texts and captions, while a press is
 * reported by the action name on the button.
 */
using Kelzo.Flow.Views;

namespace Tumblix.Scenes;

/// <summary>The game's own message boxes, whose buttons are pictures that a child can read.</summary>
internal static class MessageBoxScenes
{
    public const string NoticeName = "MESSAGE_BOX";
    public const string QuestionName = "YES_NO_MESSAGE_BOX";

    /// <summary>
    /// The window is 400 high around y 30, so its lower edge lies at 30 - 200 = -170 and the
    /// buttons sit halfway across it.
    /// </summary>
    private const float ButtonsY = -170;

    public static SceneObject Notice()
    {
        var root = Window(NoticeName, out var canvas, out var view);
        view.YesButton = Answer(canvas, "CLOSE", "Check", x: 0);
        return root;
    }

    public static SceneObject Question()
    {
        var root = Window(QuestionName, out var canvas, out var view);
        view.NoButton = Answer(canvas, "NO", "Close", x: -130, quiet: true);
        view.YesButton = Answer(canvas, "YES", "Check", x: 130);
        return root;
    }

    private static SceneObject Window(string name, out SceneObject canvas, out DialogView view)
    {
        var root = SceneObject.Asleep(name).OnLayer(LayerNames.Gui);
        canvas = root.ScreenCanvas();
        root.EventSystemFor(canvas);
        canvas.Cover("Blocker").Image(null, Color.Clear);
        canvas.Box("Window").Pin(TextAnchor.MiddleCenter, 780, 400, y: 30).Panel();

        view = root.Add<DialogView>();
        view.Title = Words(root, "Title", y: 160, size: 46, Font.Title);
        view.Message = Words(root, "Message", y: 15, size: 32, Font.Body);
        view.SingleMessage = Words(root, "SingleMessage", y: 55, size: 38, Font.Body);
        return root;
    }

    /// <summary>
    /// The texts hang from the root, not the canvas, a little in front of it. Lines wrap at 680,
    /// which leaves 50 on either side of the 780 wide window.
    /// </summary>
    private static TextMesh Words(SceneObject root, string name, float y, float size, Font font)
    {
        var words = root.Child(name, y: y, z: -0.1f).Text("", size);
        (words.Font, words.WrapWidth) = (font, 680);
        return words;
    }

    /// <summary>Returns the caption under the button, which stays empty unless one is sent.</summary>
    private static TextMesh Answer(SceneObject canvas, string action, string icon, float x, bool quiet = false)
    {
        var button = canvas.Box(action).Pin(TextAnchor.MiddleCenter, 0, 0, x, ButtonsY);
        button.IconButton(CanvasLookKit.Art(icon), size: 124, quiet).Triggers(action);
        // The caption goes on the scene's root, like the other texts, 96 below the button's
        // centre: -170 - 96 = -266.
        return canvas.Transform.Root.SceneObject.Child(action + "Caption", x, ButtonsY - 96, z: -0.1f).Title("", 32);
    }
}
