/*
 * Builds the storm, the button on it, the intro's reveal component and the ambient sound. The
 * animation clips move just two reference transforms, Turn and Swell, which the MaelstromManager
 * holds beside its cloud layers. Each layer has its own scale and rotation anchors and a relative
 * speed, made by Layer and dressed by Eye or Ring. Add needs the navigation and mission managers
 * in the view, and leaves m_IntroReveal and m_MaelstromWrapper there for later builders.
 */
using Kelzo.TouchInput;
using Kelzo.UI.Components;
using static MaelstromManager;

namespace Tumblix.Scenes;

/// <summary>Vexmor's storm over the lake: a whirl of stolen colours in two rings of cloud, with his eyes peeping out.</summary>
internal static class MapStorm
{
    /// <summary>
    /// These names tie the reference transforms to the clips that move them, so both sides must use
    /// the same constants.
    /// </summary>
    private const string Turn = "RotationReference";
    private const string Swell = "ScaleReference";

    public static void Add(SceneObject root, MainMenuView view)
    {
        var storm = root.Child("Storm", z: MapDepth.Storm);
        var (start, loop, end) = Sounds.InThreeParts("StormPress");
        var maelstrom = new MaelstromManager
        {
            m_Audio = Managers.Audio,
            m_RotationReference = storm.Rig().Child(Turn).Transform,
            m_ScaleReference = storm.Rig().Child(Swell).Transform,
            m_CloudLayers =
            [
                Eye(storm),
                Ring(storm, clouds: 11, radius: 205, size: 0.95f, speed: 0.5f, z: -1),
                Ring(storm, clouds: 8, radius: 140, size: 0.62f, speed: 1, z: -2),
            ],

            // It does not swallow the finger, so that the map can be dragged from its middle.
            m_Button = storm
                .AsButton(
                    new UIButton { SwallowsTouches = false, CancelThreshold = 60 }.Prioritized(TouchPriority.High2),
                    420,
                    420
                )
                .Sounding(null),
            m_MaelstromInSFX = Sounds.Effect("StormOpen"),
            m_MaelstromStart = start,
            m_MaelstromLoop = loop,
            m_MaelstromEnd = end,
        };
        // The swell values join up from clip to clip: pressing ends at 0.8, the loop starts and
        // ends at 0.8, and the release goes from 0.8 back to 1, where the idle cycle starts.
        // Changing one end alone would make the storm jump.
        maelstrom.m_Maelstrom = storm
            .Animated(
                new AnimationClip(OPEN_ANIMATION_NAME, 1.4f).PopIn(Swell).Turn(Turn, (0, 0), (1, 500, Ease.OutQuad)),
                new AnimationClip(CYCLE_ANIMATION_NAME, 14).Spin(Turn).Scale(Swell, 1, 1.04, 1, 1.04, 1),
                new AnimationClip(PRESSED_START_ANIMATION_NAME, 0.3f).Spin(Turn, 40).Scale(Swell, 1, 0.8),
                new AnimationClip(PRESSED_LOOP_ANIMATION_NAME, 1.5f).Spin(Turn).Scale(Swell, 0.8, 0.85, 0.8, 0.85, 0.8),
                new AnimationClip(PRESSED_END_ANIMATION_NAME, 0.7f)
                    .Turn(Turn, (0, 0), (1, 90, Ease.OutQuad))
                    .Scale(Swell, 0.8, 1.1, 0.97, 1)
            )
            .Idling(CYCLE_ANIMATION_NAME);

        // The manager is attached to the storm only here, once its animator is set. It has to be
        // on that object, because MapPointers later asks it for the storm's collider.
        view.m_IntroReveal = root.Child("IntroReveal")
            .Add(
                new IntroReveal
                {
                    m_Audio = Managers.Audio,
                    m_Maelstrom = storm.Add(maelstrom),
                    m_NavigationManager = view.m_NavigationManager,
                    m_MissionButtonManager = view.m_MissionManager,
                }
            );

        var rumble = root.Child("StormSound");
        view.m_MaelstromWrapper = rumble.Add(
            new MaelstromAudioWrapper
            {
                m_Audio = Managers.Audio,
                m_FTUX = Managers.FTUX,
                m_NavigationManager = view.m_NavigationManager,
                m_AudioSource = rumble.Add(new SoundSource { Clip = Sounds.Effect("StormAmbience") }),
            }
        );
    }

    private static MaelstromCloudLayer Eye(SceneObject storm)
    {
        var layer = Layer(storm.Child("Eye"), speed: 2);
        // The eye hangs on the rotation anchor and turns, while the face hangs on the scale anchor
        // and so swells with the storm but stays upright.
        layer.m_RotationAnchor.SceneObject.Child("StormEye").Sprite(MapScene.Atlas).Scaled(1.15f);
        VexmorRig.Peeping(layer.m_ScaleAnchor.SceneObject.Child("Face", z: -0.5f).Scaled(1.3f));
        return layer;
    }

    private static MaelstromCloudLayer Ring(
        SceneObject storm,
        int clouds,
        float radius,
        float size,
        float speed,
        float z
    )
    {
        var ring = storm.Child("Ring", z: z);
        var layer = Layer(ring, speed);
        // The orbit is scaled by the radius, so anchors at unit distance land on the ring.
        var orbit = layer.m_RotationAnchor.SceneObject.Child("Orbit").Scaled(radius);
        // Made into a list once, so that anchors and clouds share the same order and count and can
        // be paired by index.
        var directions = Enumerable.Range(0, clouds).Select(i => Vector2.FromAngle(360f * i / clouds)).ToList();
        layer.m_CloudAnchors =
        [
            .. directions.Select(direction => orbit.Child("Anchor", direction.X, direction.Y).Transform),
        ];
        // Clouds are children of the ring and not of the orbit, which would enlarge and turn them.
        // They start where their anchors are: with 8 clouds and a radius of 140, number 2 points
        // straight up and both stand at (0, 140).
        layer.m_CloudSprites =
        [
            .. directions.Select(direction => ring.Child("Cloud", direction.X * radius, direction.Y * radius)),
        ];
        // The size goes on an inner child, leaving the scale of the listed cloud object itself
        // untouched.
        foreach (var cloud in layer.m_CloudSprites)
            cloud.Child("StormCloud").Sprite(MapScene.Atlas).Scaled(size);
        return layer;
    }

    private static MaelstromCloudLayer Layer(SceneObject owner, float speed)
    {
        // Rotation is nested in Scale, so what hangs on the rotation anchor gets both movements
        // and what hangs on Scale gets just the swelling.
        var scale = owner.Child("Scale");
        return owner.Add(
            new MaelstromCloudLayer
            {
                m_RelativeRotationalSpeed = speed,
                m_ScaleAnchor = scale.Transform,
                m_RotationAnchor = scale.Child("Rotation").Transform,
            }
        );
    }
}
