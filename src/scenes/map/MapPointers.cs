using System.Collections.Immutable;
using Kelzo.UI.Components;

namespace Tumblix.Scenes;

/// <summary>The icons that point at missions out of sight, and the border they slide on, which avoids the corner buttons.</summary>
internal static class MapPointers
{
    private static readonly ImmutableArray<Vector2> AboveUpgrades =
    [
        new(-420, -280),
        new(-420, 150),
        new(-300, 280),
        new(310, 280),
        new(420, 150),
    ];

    public static TrackingIconManager Add(SceneObject gui, MainMenuView view, Collider[] controls)
    {
        var tracking = gui.Child("Tracking");
        var border = tracking.Child("Border");
        border.Tag = MainMenuConstants.TRACKING_COLLIDER_TAG;
        return tracking.Add(
            new TrackingIconManager
            {
                m_NavigationManager = view.m_NavigationManager,
                m_MissionButtonManager = view.m_MissionManager,
                m_TrackingIconPrefab = Icon(),
                m_TrackingCollider = border.Add<PolygonCollider2D>(),
                // The cut keeps a pointer, pulsing, well clear of the upgrade button on every shape of screen.
                m_TrackingColliderPoints = Corners(tracking, [.. AboveUpgrades, new(420, 0), new(180, -280)]),
                m_FTUXTrackingColliderPoints = Corners(tracking, [.. AboveUpgrades, new(420, -280)]),
                m_KeepClearOf = [view.m_IntroReveal.m_Maelstrom.Get<Collider>()!],
                m_Controls = controls,
            }
        );
    }

    private static Transform[] Corners(SceneObject parent, Vector2[] places) =>
        [
            .. places.Select(place =>
                parent
                    .Child("Corner", place.X, place.Y)
                    .With(new RepositionToResizeCam { RespectSafeArea = true })
                    .Transform
            ),
        ];

    private static SceneObject Icon()
    {
        var icon = SceneObject.Asleep("TrackingIcon").OnLayer(LayerNames.Gui);

        // Back from the icon's own depth, to stay under shades and popups.
        var anchor = icon.Child("Pointer", z: 12);
        var picture = anchor.Child("Picture").Scaled(0.85f);
        var button = new UIButton { Sprite = picture.Child("PointerFace", z: -0.1f).Picture(MapScene.Atlas) };
        return icon.With(
            new TrackingIcon
            {
                m_VisualAnchor = anchor,
                m_RotatingVisual = picture.Child("Arrow").Sprite(MapScene.Atlas, "Pointer").Transform,
                m_IconButton = anchor.AsButton(button, 110, 110).Shrinking(picture),
            }
        );
    }
}
