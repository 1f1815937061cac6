/*
 * Builds four localized texts and an arrow for the camera permission guide and hands them to the
 * view. Each text is known to the view by its box collider, so Area returns that and not the
 * label.
 */
using Engine.Ui;
using Kelzo.Flow.Prompts;

namespace Tumblix.Scenes;

/// <summary>What stands around the system's question about the camera. The view places the parts.</summary>
internal static class PermissionsGuideScene
{
    public const string Name = "PERMISSIONS_GUIDE";

    public static SceneObject Build()
    {
        var root = SceneObject.Asleep(Name).OnLayer(LayerNames.Gui);
        return root.With(
            new PermissionsGuide
            {
                TopText = Area(root, "PERMISSION_GUIDE_TOP", width: 820, size: 52),
                LeftText = Area(root, "PERMISSION_GUIDE_LEFT", width: 320, size: 30),
                RightText = Area(root, "PERMISSION_GUIDE_RIGHT", width: 320, size: 30),
                BottomText = Area(root, "PERMISSION_GUIDE_BOTTOM", width: 820, size: 34),
                Arrow = root.Child("Arrow").Sprite(CanvasLookKit.AtlasName, "ArrowUp").Transform,
            }
        );
    }

    /// <summary>
    /// The key serves as both the object's name and the text's key. Positions are left at the
    /// centre here.
    /// </summary>
    private static BoxCollider3D Area(SceneObject root, string key, float width, int size)
    {
        var area = root.Box(key).Pin(TextAnchor.MiddleCenter, width, 126).With(new Canvas { Mode = CanvasMode.World });
        var label = area.Label(key, CanvasLookKit.Lettering(Font.Title, size, TextAnchor.MiddleCenter), Palette.Cream);
        // Dividing by 10f keeps the fraction: size 52 gives an outline of 5.2, not 5.
        label.Outline = new(size / 10f, Palette.Plum);
        return area.Add<BoxCollider3D>();
    }
}
