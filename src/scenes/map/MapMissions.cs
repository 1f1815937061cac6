/*
 * Builds the mission sites and the manager that owns them. Add creates the manager and its
 * portals, then walks each region's houses in mission order and calls AddMission, which assembles
 * one site: button, pulse, house, transition, play button, road and colour patch. A site stands at
 * its house's position on the map, so whatever hangs under it is placed relative to the house. The
 * patches are also collected per owner in the manager's m_CharacterMasks. The house's position in
 * its region decides its difficulty, its picture and the shape of its patch.
 */
using Kelzo.Animations;
using Kelzo.Curves;
using static MainMenuConstants;

namespace Tumblix.Scenes;

/// <summary>The 54 missions: each a house in a garden, a play button, the road to it and the patch of colour that it wins.</summary>
internal sealed class MapMissions(MissionButtonManager manager)
{
    /// <summary>The mission that the region's owner runs also paints the landmark.</summary>
    public const int LandmarkMission = 2;

    /// <summary>
    /// Portals are pooled: these six are made once, inactive, and belong to the manager rather than
    /// to any one mission.
    /// </summary>
    private const int Portals = 6;
    private const int HouseShapes = 3;
    /// <summary>
    /// Integer division by this turns the index into a difficulty: missions 0 to 2 give 0, 3 to 5
    /// give 1 and 6 to 8 give 2. The result is cast to the enum and picks the frame's sprite, so a
    /// region with more than nine houses would need a further difficulty.
    /// </summary>
    private const int MissionsPerDifficulty = 3;
    private const float PatchSize = 450;

    /// <summary>
    /// One instance of each material is handed to all the missions, so a value written to one of
    /// these objects is not private to a single house.
    /// </summary>
    private readonly Material _grey = new(DrainShaders.Drained);
    private readonly Material _filling = new(DrainShaders.RevealBelow);
    private readonly Material _painted = new(Shaders.Tint);
    private readonly Material _patch = new(Shaders.Colorizer);

    public static MissionButtonManager Add(SceneObject root, NavigationManager navigation)
    {
        var parent = root.Child("Missions");
        var manager = parent.Add(
            new MissionButtonManager { m_GameProgress = Managers.GameProgress, m_NavigationManager = navigation }
        );
        manager.m_LocationPortalPool = [.. Enumerable.Range(0, Portals).Select(_ => AddPortal(parent))];

        var missions = new MapMissions(manager);
        foreach (var region in MapRegion.All)
        {
            // The list has to exist before AddMission runs, because each call appends its patch to
            // it.
            manager.m_CharacterMasks[region.Owner] = [];
            for (var index = 0; index < region.Houses.Length; index++)
                missions.AddMission(region, index);
        }
        return manager;
    }

    private static KelzoAnimator AddPortal(SceneObject parent)
    {
        var portal = parent.Child("Portal").Inactive();
        var rig = portal.Rig();
        rig.Child("PortalGlow", z: 1).Sprite(MapScene.Atlas).Scaled(1.15f);
        rig.Child("PortalSwirl").Sprite(MapScene.Atlas).Spinning(-50);
        rig.Child("Twinkles", z: -30).Twinkles(Color.White, radius: 110);
        // The offset clip holds the root at full size for a tenth of a second, while the idle clip
        // pulses the glow three times as strongly as the whole portal.
        return portal.Animated(
            new AnimationClip(LOCATION_PORTAL_OPEN_ANIM_NAME, 0.7f).PopIn(),
            new AnimationClip(LOCATION_PORTAL_CLOSE_ANIM_NAME, 0.55f).PopOut(),
            new AnimationClip(LOCATION_PORTAL_OFFSET_ANIM_NAME, 0.1f).Scale(AnimationKit.Root, 1, 1),
            new AnimationClip(LOCATION_PORTAL_IDLE_ANIM_NAME, 2).Pulse(amount: 0.05f).Pulse("PortalGlow", 0.15f)
        );
    }

    private static void AddPlayButton(SceneObject site, MissionButton mission)
    {
        var visual = mission.m_PlayButtonVisual = site.Child("PlayButton", 0, -52);
        var button = new MissionUIButton
        {
            m_Mission = mission,
            m_DifficultySprite = visual
                .Child("Frame")
                .Picture(MapScene.Atlas, MISSION_DIFFICULTY_UP_SPRITE_NAMES[mission.Difficulty]),
            m_MissionIconSprite = visual.Child("Arrow", z: -0.1f).Picture(MapScene.Atlas, NORMAL_MISSION_ICON_UP_NAME),
            m_CharacterMissionIconSprite = visual
                .Child("Flimp", z: -0.1f)
                .Inactive()
                .Picture(MapScene.Atlas, NORMAL_MISSION_ICON_UP_NAME),
            ButtonUpSpriteName = NORMAL_MISSION_ICON_UP_NAME,
            ButtonDownSpriteName = NORMAL_MISSION_ICON_DOWN_NAME,
        };
        // Set after construction, because an object initializer cannot read back a member of the
        // object it is filling. The arrow is the default face; the Flimp picture starts inactive.
        button.Sprite = button.m_MissionIconSprite;

        // The house is part of the button: it is what a child aims at.
        mission.m_MissionButton = site.AsButton(
                button.Prioritized(MapScene.WorldPriority),
                200,
                250,
                center: new(0, 10)
            )
            .Sounding(null);
        mission.m_ShowPlayButtonParticles = site.Child("Stars", 0, -52, MapDepth.Sparkles)
            .StarBurst(Palette.Gold, count: 14, radius: 110);
    }

    private static void AddRoad(SceneObject site, MissionTransition transition, Vector2[] road)
    {
        var path = transition.m_RevealPathBezierPath = site.Child("RevealPath").Add<BezierPath>();
        // Roads come in map coordinates, but the path is a child of the site, so the site's
        // position is taken off each point. The last point becomes (0, -20), since a road ends 20
        // below its house.
        path.Points = [.. road.Select(point => (point - site.Transform.LocalPosition.XY).WithZ(0))];
        // Length and sampled points are worked out from Points, so both calls must follow any
        // change to them.
        path.UpdateLength();
        path.PreCalculatePoints();
        transition.m_RevealPathParticle = site.Child("PathRevealBase", z: MapDepth.Sparkles)
            .Stream(ParticleShape.Star, rate: 70)
            .MixedWith(ParticleShape.Sparkle)
            .OnCue()
            .InWorld()
            .FromDisc(14)
            .Flying((10, 70))
            .Living((0.5, 1))
            .Sized((24, 48))
            .Colored(Palette.Gold, Palette.Teal, Color.White)
            .Tumbling()
            .Shrinking();
    }

    /// <summary>A patch is round, unless it has to stretch to the landmark or to the coast.</summary>
    private static Vector2 PatchReach(MapRegion region, int index)
    {
        // The result is how far the patch stretches from the house, and zero keeps it round.
        // Dividing by half the map's size puts the border at 1, so a house beyond 0.7 on either
        // axis reaches 200 outwards. The landmark mission is tested first and wins over the coast.
        var house = region.Houses[index];
        var outward = house / (MapCountry.Size / 2);
        if (index == LandmarkMission)
            return (region.Landmark + new Vector2(0, 110) - house) * 0.95f;
        return MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Y)) > 0.7f ? outward.Normalized * 200 : Vector2.Zero;
    }

    private void AddMission(MapRegion region, int index)
    {
        var place = region.Houses[index];
        var site = manager.SceneObject.Child($"{region.Owner.AssetName}{index}", place.X, place.Y);
        var mission = site.Add(
            new MissionButton
            {
                m_GameProgress = Managers.GameProgress,
                m_Audio = Managers.Audio,
                m_Flow = Managers.Flow,
                m_CharacterRegion = region.Owner,
                m_MissionIndex = index,
                m_Difficulty = (eMissionButtonDifficulty)(index / MissionsPerDifficulty),
                m_PlaySFX = Sounds.Effect("MissionStart"),
            }
        );

        // After the button, so that a pulse wins over its idle bounce.
        mission.m_ObjectPulse = site.Add<ObjectPulse>();

        // The picture repeats every three missions, so each difficulty shows all three shapes
        // once: index 4 is the second house of difficulty 1 and uses shape 1. The depth depends on
        // the house's y.
        var house = site.Child("House", 0, -18, MapDepth.House + MapDepth.Row(place.Y))
            .Sprite(MapScene.Atlas, $"{region.Owner.AssetName}House{index % HouseShapes}")
            .DrawnWith(_grey);
        mission.m_Transition = site.Add(
            new MissionTransition
            {
                m_Audio = Managers.Audio,
                m_Mission = mission,
                m_HouseAnchor = house.Transform,
                m_HouseElements = [house.Require<Renderer>()],
                m_HouseTransitionMaterial = _filling,
                m_HouseCompletedMaterial = _painted,
                m_CompletedDecoController = MapGardens.Add(site, region, index),
                m_PortalAppear = Sounds.Effect("PortalAppear"),
                m_PortalDissapear = Sounds.Effect("PortalDisappear"),
                m_HouseFillColor = Sounds.Effect("HouseFill"),
                m_ColorSpread = Sounds.Effect("ColourSpread"),
            }
        );
        // The road needs the transition assigned above, as its path and particles are stored
        // there.
        AddPlayButton(site, mission);
        AddRoad(site, mission.m_Transition, region.RoadTo(index));

        // The patch is centred halfway along its reach and turned to face it. For ORVELLA's
        // mission 2 the reach is (-76, 299), about 309 long, so the patch sits at (-38, 175) and
        // measures about 759 by 501. With no reach it is 450 square, 25 above the site.
        var reach = PatchReach(region, index);
        var patch = site.Child("Patch", reach.X / 2, reach.Y / 2 + 25)
            .Turned(reach.Heading)
            .OnLayer(LayerNames.HaloMask);
        patch
            .Sprite(MapScene.Atlas)
            .Sized(PatchSize + reach.Length(), PatchSize + reach.Length() / 6)
            .DrawnWith(_patch);
        manager.m_CharacterMasks[region.Owner].Add(patch.Require<Renderer>());
    }
}
