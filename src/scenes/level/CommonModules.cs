/*
 * Builds an inactive shelf of module templates for pickups, springs, extras and lesson hints, and
 * lists them in one PlatformingModuleData on that same shelf. Build is the way in: it makes the
 * shelf, then an instance whose helpers hang templates on it, wire up each visual's anchors,
 * colliders and effects, and return the prefab for the list. The hint helpers are layered: Hint
 * lays the trigger lines, SignedHint adds the sign, and JumpHint and FlyingHint add the hand.
 * Managers.Audio and Managers.FTUX are read during the build, so both have to be set before Build
 * is called.
 */
using Kelzo.ZKWGTModules;

namespace Tumblix.Scenes;

/// <summary>The module templates that look the same in every backdrop.</summary>
internal sealed class CommonModules(SceneObject shelf)
{
    private const string AtlasName = "Run";
    private const float Unit = PlatformingConstants.GAP_UNIT_WIDTH;
    /// <summary>
    /// Half a unit in from the module's origin, where the spring and its landing pad stand; both
    /// follow if the unit's width changes.
    /// </summary>
    private const float Middle = Unit / 2;

    /// <summary>
    /// How far past the place where the game stops for the tap hint it waits again for a child who has not jumped:
    /// it then stands about 0.74 s of run past the first standing place, off the lesson's step and just short of the
    /// last moment from which a jump from the air still clears the bin.
    /// </summary>
    private const float LastTapDistance = 355;

    /// <summary>
    /// The same for the double jump, whose flimp stands at the pit's edge: it waits about 0.88 s of run later, deep in
    /// the pit, where a first jump from the air and the second that the hand then asks for still cross. Both taps made
    /// unasked cross until some 0.9 s: the wait is for a child who has not begun by then.
    /// </summary>
    private const float LastDoubleTapDistance = 400;

    public static PlatformingModuleData Build(SceneObject parent)
    {
        // Switched off before the first template goes on it, so that none comes alive in the scene
        // while its fields are still being filled.
        var shelf = parent.Child("CommonModules").Inactive();
        var modules = new CommonModules(shelf);
        // The list is evaluated before Add runs, so the templates already hang on the shelf when
        // the data component joins them.
        return shelf.Add(
            new PlatformingModuleData
            {
                m_ModulePrefabs =
                [
                    shelf.Module<ModulePrefab, ModuleVisual>(ModuleNames.RESPAWN_POINT, units: 1).Prefab,
                    modules.Currency<VariableFlimpPowerVisual>(ModuleNames.FP_VARIABLE, (0, 0)),
                    modules.Currency<FPJumpUpVisual>(ModuleNames.FP_JUMP_UP, (0, 0)),
                    modules.Currency<FPJumpAcrossVisual>(ModuleNames.FP_JUMP_ACROSS, (0, 0)),
                    modules.Currency<FPDoubleJumpVisual>(ModuleNames.FP_DOUBLE_JUMP, (0, 0)),
                    modules.Currency<FPDropOffVisual>(ModuleNames.FP_DROP_OFF, (0, 0)),
                    modules.Currency<FlimpPowerVisual>(
                        ModuleNames.FP_TRAIL,
                        (66, 0),
                        (166, 0),
                        (266, 0),
                        (366, 0),
                        (466, 0)
                    ),
                    modules.Currency<FlimpPowerVisual>(
                        ModuleNames.FP_DIAMOND,
                        (50, 55),
                        (125, 0),
                        (125, 110),
                        (200, 55)
                    ),
                    modules.Spring(ModuleNames.SPRING),
                    modules.SpringEnd(ModuleNames.SPRING_END),
                    modules.ExtraLife(ModuleNames.EXTRA_LIFE),
                    modules.SuperPower(ModuleNames.SUPER_POWER),
                    modules.JumpHint(
                        ModuleNames.HINT_JUMP,
                        "HintJump",
                        hint => HintHands.Tap(hint),
                        lastTapDistance: LastTapDistance
                    ),
                    modules.JumpHint(
                        ModuleNames.HINT_HOLD,
                        "HintJump",
                        hint => HintHands.Hold(hint),
                        passesEarlyTaps: true
                    ),
                    modules.JumpHint(
                        ModuleNames.HINT_DOUBLE_JUMP,
                        "HintDoubleJump",
                        hint => HintHands.DoubleTap(hint),
                        isDouble: true,
                        passesEarlyTaps: true,
                        lastTapDistance: LastDoubleTapDistance
                    ),
                    modules.FlyingHint(ModuleNames.HINT_FLY),
                    modules.Hint<HintCheckpointModuleVisual>(ModuleNames.HINT_CHECKPOINT).Prefab,
                ],
            }
        );
    }

    /// <summary>
    /// The type argument picks the visual, and the pairs say where its pickups go, in units of
    /// distance from the module's origin. The trail passes five, 100 apart from x = 66 to 466; the
    /// diamond passes four about the centre (125, 55).
    /// </summary>
    private ModulePrefab Currency<T>(string name, params (float X, float Y)[] anchors)
        where T : FlimpPowerVisual, new()
    {
        var (prefab, visual) = shelf.Module<ModulePrefab, T>(name, units: 1);
        // One child per pair, in the order given. They share the name "Anchor", so they are told
        // apart by their place in this array and not by name.
        visual.m_PickupAnchors = Array.ConvertAll(
            anchors,
            at => visual.SceneObject.Child("Anchor", at.X, at.Y).Transform
        );
        visual.m_FollowsTrack = true;
        return prefab;
    }

    private ModulePrefab Spring(string name)
    {
        var (prefab, visual) = shelf.Module<ModulePrefab, SpringModuleVisual>(name, units: 1);
        var root = visual.SceneObject;
        // The base hangs on the root and not on the aim, so it stays put when the aim is turned.
        root.Child("SpringBase", Middle, 0, -1).Sprite(AtlasName);
        var aim = root.Child("Aim", Middle, 10);
        aim.Rig().Child("SpringCoil").Sprite(AtlasName);
        aim.Rig().Child("SpringCap", 0, 28, -2).Sprite(AtlasName);
        // Idling refers to the clip by its name, so the two strings have to change together.
        aim.Animated(new AnimationClip("Idle", 0.9f).Breathe(amount: 0.12f)).Idling("Idle");

        // Turning this one transform takes the coil, the cap and the sparkles with it, as all of
        // them hang below the aim.
        visual.m_RotationAnchor = aim.Transform;
        visual.m_Sparkles = aim.Child("Sparkles", 0, 70, -3).Twinkles(Palette.Cream, radius: 36);
        // The runner's front touches it just as its feet are over the spring.
        visual.m_Colliders =
        [
            root.Child("Trigger", Middle + 35).OnLayer(LayerNames.Collidables).Add<PolygonCollider2D>(),
        ];
        return prefab;
    }

    private ModulePrefab SpringEnd(string name)
    {
        var (prefab, visual) = shelf.Module<ModulePrefab, SpringEndModuleVisual>(name, units: 1);
        // The pad's own transform serves as the landing point, so moving the picture moves the
        // landing too.
        visual.m_LandingAnchor = visual.SceneObject.Child("SpringPad", Middle).Sprite(AtlasName).Transform;
        return prefab;
    }

    private ModulePrefab ExtraLife(string name)
    {
        var (prefab, visual) = shelf.Module<ModulePrefab, ExtraLifeVisual>(name, units: 2);
        var heart = visual.SceneObject.Child("Heart").OnLayer(LayerNames.Collidables);
        heart.Rig().Sprite(AtlasName, "Heart");
        visual.m_Animation = heart
            .Animated(new AnimationClip(ExtraLifeVisual.ANIMATION_NAME, 0.9f).Pulse(amount: 0.14f))
            .Idling(ExtraLifeVisual.ANIMATION_NAME);
        // The collider and the magnetized pickup sit on the same object as the animation, with the
        // picture on the rig below.
        visual.m_Colliders = [heart.Add(new CircleCollider2D { Radius = 45 })];
        visual.m_Pickup = heart.Add<MagnetizedPickup>();
        visual.m_HeartPickUp = Sounds.Effect("HeartPickup");
        visual.m_Audio = Managers.Audio;
        // The burst is a sibling of the heart, not its child, so hiding or moving the heart does
        // not take the particles along.
        visual.m_ExtraLifeGainedParticles = visual
            .SceneObject.Child("Gained")
            .Burst(Atlas.Require(AtlasName)["HeartParticle"], 10)
            .Flying((200, 420))
            .Slowing()
            .Falling(-200)
            .Living((0.6, 0.9))
            .Sized((26, 44))
            .Shrinking();
        return prefab;
    }

    private ModulePrefab SuperPower(string name)
    {
        var (prefab, visual) = shelf.Module<ModulePrefab, SuperPowerPickupVisual>(name, units: 1);
        var badge = visual.SceneObject.Child("Badge").OnLayer(LayerNames.Collidables);
        var floating = badge.Child("Float");
        floating.Child("Twinkles", z: -1).Twinkles(Palette.Cream, radius: 70, rate: 9);
        // The collider is on the badge while the sine anchor is its child "Float": the picture and
        // twinkles can bob without moving the area that the runner touches.
        visual.m_Colliders = [badge.Add(new CircleCollider2D { Radius = 60 })];
        visual.m_SineAnchor = floating.Transform;
        visual.m_PickupSprite = floating.PictureNamedLater(AtlasName);
        visual.m_TimeMultiplier = 4;
        visual.m_FTUX = Managers.FTUX;
        return prefab;
    }

    private ModulePrefab JumpHint(
        string name,
        string sign,
        Func<SceneObject, TapHint> hand,
        bool isDouble = false,
        bool passesEarlyTaps = false,
        float? lastTapDistance = null
    )
    {
        var (prefab, visual) = SignedHint<HintJumpModuleVisual>(name, sign);
        // The hand is built by the caller's function on the module's own root, which lets tap,
        // hold and double tap share this method.
        visual.m_Hint = hand(visual.SceneObject);
        visual.m_IsDoubleJumpFTUXHint = isDouble;
        visual.m_PassesEarlyTaps = passesEarlyTaps;
        // The distance counts from the "Pause" line at one unit, so 355 puts this line at Unit +
        // 355. It is appended, which keeps the three lines from Hint at indices 0 to 2. Without a
        // distance, as for the hold hint, only those three exist.
        if (lastTapDistance is { } distance)
            visual.m_Colliders = [.. visual.m_Colliders, Line(visual, "LastTap", Unit + distance)];
        return prefab;
    }

    private ModulePrefab FlyingHint(string name)
    {
        var (prefab, visual) = SignedHint<HintFlyingModuleVisual>(name, "HintFly");
        visual.m_Hint = HintHands.Drag(visual.SceneObject);
        return prefab;
    }

    private (ModulePrefab, T) SignedHint<T>(string name, string sign)
        where T : HintInterationModuleVisual, new()
    {
        var (prefab, visual) = Hint<T>(name);
        // The marker stands at the same x as the "Pause" line. The visual is given the marker and
        // not the sign, so the sign keeps its own depth of 8 relative to whatever the marker does.
        var marker = visual.SceneObject.Child("Marker", Unit);
        // The sign's name is passed on only as the child's name, which is what selects the picture
        // in the atlas.
        marker.Child(sign, z: 8).Sprite(AtlasName);
        visual.m_Sprite = marker.Transform;
        return (prefab, visual);
    }

    /// <summary>The game stops about 1.2 units into the module: the place to jump over what stands in its third unit.</summary>
    private (ModulePrefab Prefab, T Visual) Hint<T>(string name)
        where T : HintModuleVisual, new()
    {
        var (prefab, visual) = shelf.Module<ModulePrefab, T>(name, units: 4);
        // "Checkpoint" and "Area" coincide at the module's origin but are separate colliders.
        // JumpHint adds to this array, so it has to be filled first.
        visual.m_Colliders = [Line(visual, "Checkpoint", 0), Line(visual, "Pause", Unit), Line(visual, "Area", 0)];
        return (prefab, visual);
    }

    /// <summary>
    /// A thin upright strip centred on x: at Unit it reaches from Unit - 10 to Unit + 10, and 3000
    /// up and down, so that a runner in mid-jump crosses it as well as one on the ground.
    /// </summary>
    private static BoxCollider2D Line(Component visual, string line, float x) =>
        visual
            .SceneObject.Child(line, x)
            .OnLayer(LayerNames.Collidables)
            .Add(new BoxCollider2D { Size = new(20, 6000) });
}
