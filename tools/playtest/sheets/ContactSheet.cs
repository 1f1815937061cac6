/*
 * Builds the scene of a runner's contact sheet and tells callers how large it is. Size takes its
 * height from Rows, which counts the super form's clips, and Build fits a camera, a title and two
 * blocks into that size. Form fills a block from the top down. The origin is the middle of the
 * sheet, so the plain block starts at the left edge and the super one at 0.
 */
using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>
/// One runner's clips, a row each, frozen at even moments from start to end: the plain form on the left, the super
/// form, with its powers, on the right.
/// </summary>
internal static class ContactSheet
{
    public const int Moments = 6;
    public const float CellWidth = 200;
    public const float CellHeight = 240;
    public const float LabelWidth = 190;

    private const float FormWidth = LabelWidth + Moments * CellWidth;

    /// <summary>Rows of the taller form.</summary>
    public static int Rows(eCharacter character) => ClipsOf(character, super: true).Length;

    /// <summary>
    /// The width is 2 * (190 + 6 * 200) = 2780. The extra row holds the title, so nine clips make
    /// 10 * 240 = 2400.
    /// </summary>
    public static Vector2 Size(eCharacter character) => new(2 * FormWidth, (Rows(character) + 1) * CellHeight);

    public static SceneObject Build(eCharacter character)
    {
        var size = Size(character);
        var root = SceneObject.Asleep($"Sheet{character.AssetName}");
        root.Child("Camera").Camera(size.Y / 2, background: Palette.Cream).SceneObject.Tag = Camera.MainTag;
        root.Child("Title", 0, size.Y / 2 - CellHeight / 2).Title(character.AssetName, size: 80);
        Form(root.Child("Plain", -FormWidth, size.Y / 2 - CellHeight), character, super: false);
        Form(root.Child("Super", 0, size.Y / 2 - CellHeight), character, super: true);
        return root;
    }

    private static void Form(SceneObject form, eCharacter character, bool super)
    {
        var clips = ClipsOf(character, super);
        for (var row = 0; row < clips.Length; row++)
        {
            // The bottom of the row, measured down from the form's origin: -240 for row 0, whose
            // middle is then at -120.
            var y = -(row + 1) * CellHeight;
            if (row % 2 == 0)
                form.Child("Band", FormWidth / 2, y + CellHeight / 2, z: 5)
                    .Sheet(FormWidth, CellHeight, Palette.Sky.WithAlpha(0.25f));
            form.Child("Name", 14, y + CellHeight / 2).Text(clips[row].Name, 30, anchor: TextAnchor.MiddleLeft);
            for (var moment = 0; moment < Moments; moment++)
            {
                var cell = form.Child($"{clips[row].Name}{moment}", LabelWidth + (moment + 0.5f) * CellWidth, y + 22);
                cell.FlimpRig(character, super);
                // Dividing by one less than the count puts the last moment on the clip's very end:
                // 0, 0.2, 0.4 and so on to 1. Speed 0 holds the pose there while the scene is
                // stepped.
                cell.With(
                    new ClipPlayer
                    {
                        Clips = [clips[row]],
                        FirstClip = clips[row],
                        FirstClipProgress = (float)moment / (Moments - 1),
                        Speed = 0,
                    }
                );
            }
        }
    }

    private static AnimationClip[] ClipsOf(eCharacter character, bool super)
    {
        // The clips are made for a rig, so a sleeping one is built just to ask for them.
        var clips = new FlimpClips(character, SceneObject.Asleep("Model").FlimpRig(character, super));
        return super ? [.. clips.Moves(), .. clips.PowerMoves()] : clips.Moves();
    }
}
