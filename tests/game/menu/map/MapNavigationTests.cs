/*
 * Tests how the map is moved and how its edge icons behave, in a headless game booted with a given
 * progress and device. Gesture tests drag, pinch and release, then compare the camera's view with
 * the map's size. Icon tests sweep the map over a grid of places with SetPosition, step a few
 * frames so the icons can follow, and gather each collision as a line of text, so that one failure
 * lists them all. Icons stand in the space of the GUI camera and missions in that of the world, so
 * positions are converted before the two are compared.
 */
using Kelzo.Cameras;
using Kelzo.UI.Components;
using static Tumblix.Tests.Menu.MapVisit;

namespace Tumblix.Tests.Menu;

public sealed class MapNavigationTests
{
    /// <summary>
    /// Looked up on each use, so it belongs to the game that is running now.
    /// </summary>
    private static NavigationManager Map => View.m_NavigationManager;
    /// <summary>
    /// Computed on each use, because the screen's size depends on the device the test booted.
    /// </summary>
    private static Vector2 Middle => Screen.Size / 2;

    /// <summary>The map halfway through the game, with missions open in several regions and the upgrade button out.</summary>
    private static HeadlessHost OpenHalfWon(DeviceProfile device)
    {
        // Returned without being disposed: the calling test owns it and holds it in a using.
        var game = Boot(wins: 27, currency: 1000, device: device);
        FTUXSaveManager.Instance.FlimpUpgradeFTUX = false;
        game.OpenMap();
        game.Run(2);
        return game;
    }

    [Theory]
    [InlineData("phone")]
    [InlineData("tablet")]
    [InlineData("tall")]
    public void No_gesture_shows_anything_past_the_edge_and_every_mission_can_be_reached(string screen)
    {
        using var game = Boot(wins: 0, device: DeviceProfile.Named(screen));
        game.OpenMap();
        Assert.Equal(MainMenuConstants.MISSION_REVEAL_ORTHOGRAPHIC_SIZE, Eye.Size);
        // Joins the bounds of all painted pieces into one box, the area outside which nothing is
        // painted. Aggregate has no seed here and throws if there are no pieces.
        var painted = Navigation
            .Find<NearbyPieces>("Country")
            .Pieces.Select(piece => piece.Bounds)
            .Aggregate((all, piece) => all.Including(piece));

        // Two opposite corners are enough to try all four edges. The finger moves away from the
        // corner, which pulls the map along and brings the view towards it.
        foreach (var corner in new Vector2[] { new(1, 1), new(-1, -1) })
        {
            // From many places, since a finger that lands on a button does not drag.
            for (var i = 0; i < 12; i++)
                game.Drag(Middle + corner * 300 + new Vector2(i * 50 - 300, 0), Middle - corner * 400, frames: 4);
            game.Step();
            // The view's own corner must come within 1 of the map's, so it neither stops short nor
            // goes past. With a map of 4000 by 3000 and a view of 1000 by 800, the centre ends at
            // (1500, 1100), and adding half the view gives (2000, 1500).
            var farCorner = Eye.WorldRect.Center + Eye.ViewSize / 2 * corner;
            Assert.True(Vector2.Distance(new Vector2(Map.MapWidth, Map.MapHeight) / 2 * corner, farCorner) < 1);
        }

        // Fingers closing from 900 to 100 zoom out, and the repeats make sure that the limit is
        // reached.
        for (var i = 0; i < 4; i++)
            game.Pinch(Middle, 900, 100);
        Assert.Equal(Map.WorldMapOrthoSize, Eye.Size, 0.01f);
        // The depth is replaced by that of the painting, so that only the position across the map
        // decides.
        Assert.True(painted.Contains(Eye.WorldRect.Min.WithZ(painted.Center.Z)));
        Assert.All(Missions.AllMissions, mission => Assert.True(Eye.WorldRect.Contains(mission.Transform.Position.XY)));

        game.TurnWheel(3, Middle);
        game.Run(1);
        Assert.True(Eye.Size < Map.WorldMapOrthoSize - 100);
    }

    [Theory]
    [InlineData("phone")]
    [InlineData("tall")]
    public void Edge_icons_keep_clear_of_the_upgrade_button(string screen)
    {
        using var game = OpenHalfWon(DeviceProfile.Named(screen));

        var button = Navigation.OnScreen(View.m_UpgradeButton.Transform);
        var icons = World.FindAll<TrackingIcon>().FindAll(icon => icon.IsIconActive);
        Assert.NotEmpty(icons);
        // Scales the distance with the screen: at a height of 1536 pixels a unit is 2 pixels, and
        // the icons must keep more than 400 pixels away.
        var pixelsPerUnit = Screen.Height / 768f;
        Assert.All(
            icons,
            icon => Assert.True(Vector2.Distance(Navigation.OnScreen(icon.Transform), button) > 200 * pixelsPerUnit)
        );
    }

    [Theory]
    [InlineData("phone")]
    [InlineData("tablet")]
    public void Edge_icons_never_cover_one_another_a_button_nor_an_open_mission_and_stand_in_the_order_they_point_in(
        string screen
    )
    {
        using var game = OpenHalfWon(DeviceProfile.Named(screen));
        var icons = World.FindAll<TrackingIcon>();
        // The sweep below needs places with three or more icons at once, which fewer than four in
        // all would hardly give.
        Assert.True(icons.Count >= 4);
        (string Name, Bounds Area)[] buttons =
        [
            ("settings", Navigation.Find<UIButton>("Settings").Require<Collider>().Bounds),
            ("upgrades", View.m_UpgradeButton.Require<Collider>().Bounds),
        ];

        // Round its middle, the whole picture of the pointer, as it hovers.
        static float Reach(TrackingIcon icon) =>
            MathF.Max(
                icon.m_RotatingVisual.Require<SpriteRenderer>().LocalBounds.Size.X,
                icon.m_RotatingVisual.Require<SpriteRenderer>().LocalBounds.Size.Y
            )
                * icon.m_RotatingVisual.WorldScale.X
                / 2
            + 2;

        // From the first to the second, anticlockwise, between minus and plus a half turn.
        static float Turn(Vector2 from, Vector2 to) =>
            MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        // The icons stand round the middle of the GUI camera, so the angles in the order check are
        // measured from there.
        var middle = CameraManager.Instance.GUICamera.Transform.Position.XY;

        var (crowded, covering) = (0, new List<string>());
        // Both zooms are swept, since the zoom decides which missions are in sight and so which
        // icons are shown. Each takes 17 by 9 places, 306 in all.
        foreach (var zoom in new[] { 0, Map.GetZoomRatio(MainMenuConstants.MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE) })
        {
            Map.SetZoom(zoom);
            for (var x = -1f; x <= 1; x += 0.125f)
            {
                for (var y = -1f; y <= 1; y += 0.25f)
                {
                    Map.SetPosition(new(x * Map.MapWidth / 2, y * Map.MapHeight / 2, 0));
                    game.Step(2);
                    var shown = icons.FindAll(icon => icon.IsIconActive);
                    crowded += shown.Count >= 3 ? 1 : 0;
                    var at = $"at ({x}, {y}), zoom {zoom}";
                    // Skipping up to and including a takes each pair once: for icons a, b and c
                    // that is ab, ac and bc. Two icons collide when their centres are closer than
                    // the sum of their reaches.
                    covering.AddRange(
                        from a in shown
                        from b in shown.Skip(shown.IndexOf(a) + 1)
                        let apart = Vector2.Distance(a.Transform.Position.XY, b.Transform.Position.XY)
                        where apart < Reach(a) + Reach(b)
                        select $"{at} two icons are {apart:F0} apart, at {a.Transform.Position.XY:F0}"
                    );
                    covering.AddRange(
                        from icon in shown
                        from button in buttons
                        let place = icon.Transform.Position.XY
                        let gap = Vector2.Distance(Vector2.Clamp(place, button.Area.Min.XY, button.Area.Max.XY), place)
                        where gap < Reach(icon)
                        select $"{at} an icon at {place:F0} covers the {button.Name} button"
                    );
                    // Turns a length among the icons into one on the map. With camera sizes of 768
                    // and 384 the factor is 2, so a reach of 40 covers 80 on the map.
                    var toWorld = Eye.Size / CameraManager.Instance.GUICamera.Size;
                    // Only open missions in sight count, measured from the icon's place on the map
                    // to the nearest point of the mission's button.
                    covering.AddRange(
                        from icon in shown
                        from mission in Missions.AllMissions
                        where mission.MissionState == eMissionState.AVAILABLE && mission.CheckIsVisible(Eye.WorldRect)
                        let portal = mission.m_MissionButton.Require<Collider>().Bounds
                        let place = GenericFunctions.GUIWorldtoWorldPosition(icon.Transform.Position).XY
                        let gap = Vector2.Distance(Vector2.Clamp(place, portal.Min.XY, portal.Max.XY), place)
                        where gap < Reach(icon) * toWorld
                        select $"{at} an icon at {icon.Transform.Position.XY:F0} covers the open mission {mission.SceneObject.Name}"
                    );
                    // Reports a pair whose places and arrows run in opposite senses. If b stands
                    // 30 degrees anticlockwise of a, but a points to 50 degrees and b to 20, the
                    // arrows turn by -30 and the icons have passed each other. The limit of a
                    // quarter turn leaves out icons on opposite sides, and as standing must be
                    // positive, a pair is reported in one order only.
                    covering.AddRange(
                        from a in shown
                        from b in shown
                        let standing = Turn(a.Transform.Position.XY - middle, b.Transform.Position.XY - middle)
                        let pointing = Turn(a.m_RotatingVisual.Up.XY, b.m_RotatingVisual.Up.XY)
                        where standing > 0 && standing < MathF.PI / 2 && pointing < 0 && pointing > -MathF.PI / 2
                        select $"{at} the icon at {a.Transform.Position.XY:F0} passed the one at {b.Transform.Position.XY:F0}"
                    );
                }
            }
        }
        Assert.True(covering.Count == 0, string.Join("\n", covering));
        // Without enough places where icons crowd, an empty list of collisions would say little.
        Assert.True(crowded > 20, $"{crowded}");
    }

    [Fact]
    public void Edge_icons_never_stand_on_the_painted_houses_or_the_storm_in_sight_and_hide_under_a_view_over_the_map()
    {
        using var game = OpenHalfWon(DeviceProfile.Phone);
        var icons = World.FindAll<TrackingIcon>();
        // Taken once in world space, since the sweep moves the camera and not the storm.
        var storm = View.m_IntroReveal.m_Maelstrom.Get<Collider>()!.Bounds;

        var seen = 0;
        List<string> sittingOn = [];
        for (var x = -1f; x <= 1; x += 0.25f)
        {
            for (var y = -1f; y <= 1; y += 0.5f)
            {
                Map.SetPosition(new(x * Map.MapWidth / 2, y * Map.MapHeight / 2, 0));
                game.Step(3);
                var inSight = Missions.AllMissions.Where(mission =>
                    mission.CheckIsVisible(Eye.WorldRect) && mission.MissionState == eMissionState.COMPLETED
                );
                // Built anew at each place, because the completed missions in sight change with
                // the view. The storm is kept in the list throughout.
                List<Bounds> kept = [storm, .. inSight.Select(mission => mission.m_MissionCollider!.Bounds)];
                foreach (var icon in icons.FindAll(icon => icon.IsIconActive))
                {
                    seen++;
                    var at = GenericFunctions.GUIWorldtoWorldPosition(icon.Transform.Position).XY;
                    // Clamping leaves a point unchanged only if it lies inside the bounds or on
                    // their edge: between 0 and 10, a 4 stays 4 but a 12 becomes 10. Here the
                    // icon's centre alone is tested, not its reach.
                    sittingOn.AddRange(
                        from bounds in kept
                        where Vector2.Clamp(at, bounds.Min.XY, bounds.Max.XY) == at
                        select $"at ({x}, {y}) an icon at {at} sits on {(bounds == storm ? "the storm" : bounds.Center)}"
                    );
                }
            }
        }
        Assert.True(sittingOn.Count == 0, string.Join("\n", sittingOn));
        Assert.True(seen > 10);

        game.Tap("Upgrade");
        game.UntilView(GameConstants.FLIMP_UPGRADE_VIEW);
        // The map is still there below the upgrade view, so the icons have to be switched off, and
        // come back on return.
        Assert.DoesNotContain(icons, icon => icon.IsIconActive);
        game.Tap("Back");
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        game.Run(1);
        Assert.Contains(icons, icon => icon.IsIconActive);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.2f, false)]
    public void The_map_follows_the_finger_and_glides_on_unless_the_finger_rested(float rest, bool glides)
    {
        using var game = Boot(wins: 0);
        game.OpenMap();
        var finger = new Vector2(300, 200);
        game.Press(finger);
        game.Step();
        // A small first move gets the drag under way, and the point under the finger is noted only
        // after it.
        game.Move(finger += new Vector2(10, 0));
        game.Step();
        var held = Eye.ScreenToWorld(finger);
        game.Move(finger += new Vector2(200, 90));
        game.Step(2);
        // The same point of the map must still lie under the finger after the long move, to within
        // 1.
        Assert.True(Vector3.Distance(held, Eye.ScreenToWorld(finger)) < 1);

        // A rest of 0 releases the finger in full motion, while 0.2 seconds give the motion time
        // to die away.
        game.Run(rest);
        var released = Map.CurrentPosition.X;
        game.Release(finger + new Vector2(40, 0));
        game.Run(0.4f);
        var stopped = Map.CurrentPosition.X;
        game.Run(0.4f);

        // Dragging to the right moves the view to the left, so a glide lowers X. From 500 to 350
        // is a glide, as 350 is below 400; after a rest the view must not get that far.
        Assert.Equal(glides, stopped < released - 100);
        // The glide has to be over within the first 0.4 seconds, as the next 0.4 may not move the
        // map at all.
        Assert.Equal(stopped, Map.CurrentPosition.X);
    }

    [Fact]
    public void An_edge_icon_points_at_a_mission_out_of_sight_and_flies_there()
    {
        using var game = Boot(wins: 0);
        game.OpenMap();
        // Single also checks the start: it throws unless exactly one mission is open, and with one
        // target the single icon looked up next is the one that points to it.
        var mission = Missions.GetAllAvailableMissions().Single();
        var icon = Navigation.Find<TrackingIcon>();
        Assert.False(icon.IsIconActive);

        // Places the view 1200 to the right of the mission, so the icon must stand near the left
        // edge and its arrow, the visual's Up, must point to -1 in X.
        Map.SetPosition(mission.Transform.Position + new Vector3(1200, 0, 0));
        game.Step(3);
        Assert.True(icon.IsIconActive);
        Assert.InRange(Navigation.OnScreen(icon.Transform).X, 80, 300);
        Assert.Equal(-1, icon.m_RotatingVisual.Up.X, 0.01f);

        game.Tap("Pointer");
        game.Run(1.1f);
        // The flight has to end exactly on the mission within 1.1 seconds, and with its target in
        // sight the icon has to go.
        Assert.Equal(mission.Transform.Position.XY, Map.CurrentPosition.XY);
        Assert.False(icon.IsIconActive);
    }
}
