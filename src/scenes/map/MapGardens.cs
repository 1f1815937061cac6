/*
 * Decorates a mission's site and gathers the decorations under one controller on the garden
 * object. The mission's index alone picks the mix and the side, so a house looks the same on each
 * visit. Small builders below each place a picture, rig or particle stream and wrap it in the
 * matching kind of decoration.
 */
namespace Tumblix.Scenes;

/// <summary>What stands grey and still around a house, until its mission is won.</summary>
internal static class MapGardens
{
    /// <summary>
    /// Names the child, its flip book and the target of the wander clip alike, so they must change
    /// together.
    /// </summary>
    private const string Flutter = "Butterfly";

    public static MissionCompleteDecoController Add(SceneObject site, MapRegion region, int index)
    {
        // The garden lies behind the grey sheet at 30. A site at y -200 gives 39.8, in front of
        // one at y 0.
        var garden = site.Child("Garden", z: MapDepth.Scenery + MapDepth.Row(site.Transform.LocalPosition.Y));
        // Sides swap after every two missions, kinds alternate, and each third has hearts. Index 4
        // gets a dancer on the left, a sunflower on the right, and hearts.
        var side = index % 4 < 2 ? 1 : -1;
        List<MissionCompleteDeco> decorations =
            index % 2 == 0
                ?
                [
                    Dancer(garden.Child("Flimp", -84 * side, -48), region.Owner, side),
                    Sunflower(garden.Child("Sunflower", 84 * side, -26)),
                ]
                :
                [
                    Pinwheel(garden.Child("PinwheelStick", -84 * side, -30)),
                    Sunflower(garden.Child("Sunflower", 84 * side, -26)),
                ];
        decorations.Add(
            index % 3 == 1
                ? Hearts(site.Child("Hearts", 0, 115, MapDepth.Sparkles))
                : Butterfly(site.Child("Flight", 70 * side, 80))
        );
        // Hung on the site's parent, because its foot is a place in the region and not beside this
        // house. The site must therefore have a parent.
        if (index == MapMissions.LandmarkMission)
            decorations.Add(Landmark(site.Transform.Parent!.SceneObject, region));
        return garden.Add(new MissionCompleteDecoController { m_CompleteDeco = [.. decorations] });
    }

    /// <summary>
    /// A negative facing mirrors the rig through its x scale, and also selects the other gesture.
    /// </summary>
    private static MissionCompleteDeco Dancer(SceneObject spot, eCharacter character, int facing)
    {
        var gestures = new FlimpClips(character, spot.Scaled(0.48f * facing, 0.48f).FlimpRig(character)).Gestures();
        return spot.Add(
            new MissionCompleteAnimatedDeco
            {
                m_Animation = spot.Animated(gestures),
                m_AnimationName = facing > 0 ? "Dance" : "Cheer",
            }
        );
    }

    private static MissionCompleteDeco Sunflower(SceneObject spot) =>
        spot.Sprite(MapScene.Atlas).Add(new MissionCompleteWigglingDeco { m_Anchor = spot.Transform });

    /// <summary>
    /// Only the head turns; the stick is its parent and stays still. Sprites are looked up by
    /// object name.
    /// </summary>
    private static MissionCompleteDeco Pinwheel(SceneObject spot) =>
        Turning(spot.Sprite(MapScene.Atlas).Child("Pinwheel", 0, 52, -0.1f).Sprite(MapScene.Atlas), -160);

    private static MissionCompleteDeco Landmark(SceneObject parent, MapRegion region)
    {
        var (name, foot) = (region.Owner.AssetName, region.Landmark);
        var landmark = parent
            .Child(name + "Landmark", foot.X, foot.Y, MapDepth.Scenery + MapDepth.Row(foot.Y))
            .Sprite(MapScene.Atlas);
        return Turning(
            landmark.Child(name + "Wheel", region.Wheel.X, region.Wheel.Y, -0.1f).Sprite(MapScene.Atlas),
            -30
        );
    }

    private static MissionCompleteDeco Turning(SceneObject wheel, float speed) =>
        wheel.Add(new MissionCompleteRotatingDeco { m_RotatingTransform = wheel.Transform, m_RotationSpeed = speed });

    /// <summary>
    /// The clip plays on the spot and moves the child, so the spot itself stays in place.
    /// </summary>
    private static MissionCompleteDeco Butterfly(SceneObject spot)
    {
        var wings = spot.Child(Flutter).FlipBook(MapScene.Atlas, new Flip(Flutter, Fps: 14));
        spot.Repeating(
            new AnimationClip("Wander", 7).Drift(Flutter, 44).Bob(Flutter, 16, cycles: 3).Sway(Flutter, 20, cycles: 2),
            Dice.Fraction()
        );
        return spot.Add(new MissionCompleteAnimatedSpriteDeco { m_AnimatedSprite = wings, m_AnimationName = Flutter });
    }

    /// <summary>
    /// At 0.9 a second, each living 2 to 2.6 seconds, about two hearts show at once.
    /// </summary>
    private static MissionCompleteDeco Hearts(SceneObject spot) =>
        spot.Add(
            new MissionCompleteParticleDeco
            {
                m_Particles = spot.Stream(ParticleShape.Heart, rate: 0.9f)
                    .OnCue()
                    .Flying((22, 34), direction: 90, spread: 70)
                    .Living((2, 2.6))
                    .Sized((20, 30))
                    .Colored(Color.Hex(0xff6f9c), Color.Hex(0xff9fc4))
                    .Twinkling(),
            }
        );
}
