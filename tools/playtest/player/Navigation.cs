using Engine.Ui;
using Kelzo.Cameras;
using Kelzo.Flow;
using Kelzo.Pausing;
using Kelzo.UI.Components;

namespace Tumblix.Playtest;

/// <summary>Finds the way through the game's screens: <c>game.Tap("Pause"); game.UntilView("PLATFORMING_POPUP");</c></summary>
public static class Navigation
{
    /// <summary>The view on top, once it has opened and takes touches; none during a change.</summary>
    public static string? SettledView =>
        FlowManager.Instance is { IsBusy: false, CurrentView: { State: ViewStateId.Opened } view } ? view.Key : null;

    /// <summary>The one active component of that type, or the one on the object of that name.</summary>
    public static T Find<T>(string? name = null)
        where T : Component =>
        World.FindAll<T>().FindAll(found => name == null || found.SceneObject.Name == name) is [var only]
            ? only
            : throw new InvalidOperationException($"There is not exactly one {typeof(T).Name} {name} in play.");

    /// <summary>Where an object is seen, in screen pixels.</summary>
    public static Vector2 OnScreen(Transform place)
    {
        var cameras = CameraManager.Instance;
        var isInterface = Layers.IsIn(place.SceneObject.Layer, cameras.GUICamera.LayerMask);
        return (isInterface ? cameras.GUICamera : cameras.MainCamera).WorldToScreen(place.Position).XY;
    }

    /// <summary>Whether a point lies on the screen, clear of a margin round it, as a share of the screen's size.</summary>
    public static bool IsWellInside(Vector2 point, float margin) =>
        new Rect(Screen.Size * margin, Screen.Size * (1 - 2 * margin)).Contains(point);

    /// <summary>Where the middle of a canvas element is seen, in screen pixels.</summary>
    public static Vector2 OnScreen(UiComponent part) =>
        part.Canvas!.WorldToScreen(part.Transform.PointToWorld(part.Rect.Area.Center.WithZ(0)));

    extension(HeadlessHost game)
    {
        public void UntilView(string key, float seconds = 30) => game.Until(() => SettledView == key, seconds, key);

        /// <summary>
        /// As <see cref="UntilView"/>, but runs no frame while the network owes the game an answer: the data server's
        /// queries time out after ten seconds of game time, which steps can outrun while a busy machine answers.
        /// </summary>
        public void AwaitView(string key, float seconds = 30) => game.Await(() => SettledView == key, seconds, key);

        /// <summary>Waits for the sprite button of that name to stand still on the screen, and taps it with a finger.</summary>
        public void Tap(string button)
        {
            var place = Find<UIButton>(button).Transform;
            var last = new Vector2(float.NaN);
            game.Until(IsStill, seconds: 5, $"the button {button} to come to rest on the screen");
            game.Tap(last);

            bool IsStill()
            {
                (var before, last) = (last, OnScreen(place));
                return Vector2.Distance(before, last) < 1 && Screen.Area.Contains(last);
            }
        }

        /// <summary>A short cut that no player has: drops whatever is on screen and loads that view.</summary>
        public void JumpTo(string view, Dictionary<string, object?>? parameters = null)
        {
            var flow = FlowManager.Instance;
            game.Until(() => !flow.IsBusy);

            // A dropped view is not closed, and would take the main camera with it.
            World.FindAll<CameraMovement>().ForEach(mover => mover.ReturnCamera());
            PauseManager.Instance.Resume();

            var node = flow.Views[view];
            foreach (var (key, value) in parameters ?? [])
                node.AddParameter(key, value);
            flow.LaunchWithAction("", view, clearViews: true);
            game.Until(() => flow.IsViewOnTheStack(view) && SettledView != null, awaited: view);
            foreach (var key in (parameters ?? []).Keys)
                node.Parameters.Remove(key);
        }
    }
}
