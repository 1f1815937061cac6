/*
 * Builds the scene for the card command and prints the input that reaches it. Build lays out the
 * drawn shapes, the canvas page and four targets; each frame then prints the back key, a single
 * lifted finger with the name of what lies under it, and the direction of a two-finger move. Taps
 * are counted, and the count is stored when the game quits.
 */
using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>
/// A still scene with a target in each quarter and a canvas page between them, which prints whatever input reaches it.
/// </summary>
internal sealed class TestCard : Component
{
    private const float TargetSize = 120;

    private readonly List<Collider2D> _hits = [];
    private int _taps;

    public static SceneObject Build()
    {
        var root = SceneObject.Asleep(nameof(TestCard)).With(new TestCard());
        var camera = root.Child("Camera").Camera(background: Palette.Plum);
        camera.SceneObject.Tag = Camera.MainTag;
        root.Child("Sky", z: 10).Sheet(1300, 700, Palette.Cream, Palette.Sky);
        root.Child("Veil", z: -1).Sheet(900, 200, Palette.Teal.WithAlpha(0.4f)).Turned(15);
        root.Child("Star", y: 200).Sprite("Particles").Tinted(Palette.Gold).Scaled(2).Turned(20);
        root.Child("Title", y: 325).Title("Test card", size: 90);
        root.Child("Scripts", y: -335).Text("Grüße, 你好", size: 40);
        CanvasCard.Build(root, camera);

        Target("NorthWest", -341, 192, Palette.Gold);
        Target("NorthEast", 341, 192, Palette.Orange);
        Target("SouthWest", -341, -192, Palette.Teal);
        Target("SouthEast", 341, -192, Palette.Slate);
        return root;

        // The collider has the size of the drawn sheet, so a tap counts where the square is seen,
        // and the object's name is what ReportTap prints.
        void Target(string name, float x, float y, Color color) =>
            root.Child(name, x, y)
                .Sheet(TargetSize, TargetSize, color)
                .With(new BoxCollider2D { Size = new(TargetSize) });
    }

    protected override void EachFrame()
    {
        if (Input.WentDown(Key.Back))
            Console.WriteLine("back");
        // Matches one finger exactly, so lifting one of two prints no tap.
        if (Input.Fingers is [{ Phase: FingerPhase.Ended } finger])
            ReportTap(finger.Position);
        // Deltas of -3 and 5 print "spread", 3 and -5 "pinched"; equal ones also print "pinched".
        if (Input.Fingers is [{ Phase: FingerPhase.Moved } left, { Phase: FingerPhase.Moved } right])
            Console.WriteLine(right.Delta.X > left.Delta.X ? "spread" : "pinched");
    }

    protected override void WhenPauseChanged(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

    protected override void WhenQuitting() => Preferences.Set("TapsAtQuit", _taps);

    private void ReportTap(Vector2 position)
    {
        _taps++;
        Collisions.OverlapPoint(Camera.Main!.ScreenToWorld(position).XY, _hits);
        Console.WriteLine($"tapped {(_hits is [var hit, ..] ? hit.SceneObject.Name : "nothing")}");
    }
}
