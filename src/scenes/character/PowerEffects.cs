using Kelzo.Animations;
using static FlimpSuperPowerController;
using static Tumblix.Scenes.AnimationKit;
using static Tumblix.Scenes.RunnerEffects;

namespace Tumblix.Scenes;

/// <summary>What a super power shows on and around the runner.</summary>
internal static class PowerEffects
{
    public static FlimpSuperPowerTransformationVisual Flash(SceneObject anchor) =>
        new()
        {
            m_FlashAnchor = anchor,
            m_DisplayFlash = [eSuperPowerStates.ZOOM_IN, eSuperPowerStates.INACTIVE],
            m_DefaultSize = new(1.5f, 1.5f, 1),
            m_VisualTransformation =
            [
                FlashPart(anchor.Child("FlashRays", z: 4), seconds: 0.75f, degrees: 70, fadesFrom: 0.6f),
                FlashPart(anchor.Child("FlashRing", z: 3), seconds: 0.7f, degrees: 0, fadesFrom: 0.4f),
                FlashPart(anchor.Child("FlashStar", z: -4), seconds: 0.55f, degrees: -180, fadesFrom: 0.8f),
            ],
        };

    public static FlimpSuperPowerCharacterVisual Aura(SceneObject anchor)
    {
        var material = new Material(Shaders.Tint);
        anchor.Child("SoftDot").Sprite(AtlasName).Sized(270, 290).DrawnWith(material);
        anchor.Child("FlashRays", z: 0.1f).Sprite(AtlasName).Sized(290, 290).DrawnWith(material).Spinning(-40);
        return new()
        {
            m_CharacterGlowAnchor = anchor.Inactive(),
            m_OutlineRenderers = [.. anchor.GetAllBelow<Renderer>(includeInactive: true)],
            m_FlimpColors =
            [
                .. GameConstants.CHARACTERS.Select(character => new FlimpSuperPowerCharacterVisual.FlimpColors(
                    character,
                    FlimpPuppet.GlowOf(character)
                )),
            ],
        };
    }

    public static KelzoAnimator MagnetRing(SceneObject owner)
    {
        owner.Rig().Child("MagnetRing").Sprite(AtlasName);
        owner.Rig().Child("Pull").Sprite(AtlasName, "MagnetRing");
        return owner.Animated(
            new AnimationClip(CharacterControllerContext.MAGNET_ANIMATION_NAME, 0.8f)
                .Pulse("MagnetRing", 0.03f)
                .Scale("Pull", (0, 1), (1, 0.2, Ease.InQuad))
                .Fade("Pull", 0, 0.8, 0)
        );
    }

    public static SceneObject CrystalCrest() =>
        Crest("CrystalShine", height: 0, new AnimationClip("Loop", 1.2f).Spin(Root, 90).Pulse(amount: 0.3f));

    public static SceneObject MagnetCrest() =>
        Crest(
            "MagnetWaves",
            height: 8,
            new AnimationClip("Loop", 0.6f).Scale(Root, (0, 1.6), (1, 0.8, Ease.InQuad)).Fade(Root, 0, 1, 1, 0)
        );

    /// <summary>The bow wave of the dash, which bursts on each obstacle.</summary>
    public static SceneObject ShockWave()
    {
        var root = SceneObject.Asleep("Vantrel");
        var wave = root.Child("Wave", 30, CharacterRig.Middle);
        wave.Rig().Child("DashWave").Sprite(AtlasName);
        wave.Rig().Child("DashBurst", 80, z: -0.1f).Sprite(AtlasName).Inactive();
        wave.Animated(
            new AnimationClip(CharacterSuperPowerTransition.VANTREL_IDLE_ANIMATION_NAME, 0.35f)
                .Breathe("DashWave", 0.07f)
                .Drift("DashWave", 4),
            new AnimationClip(CharacterSuperPowerTransition.VANTREL_HIT_OBSTACLE_ANIMATION_NAME, 0.3f)
                .Jiggle("DashWave", -0.25f)
                .Show("DashBurst")
                .Ripple("DashBurst", 1.5f)
        );
        return root;
    }

    private static SceneObject Crest(string sprite, float height, AnimationClip loop)
    {
        var root = SceneObject.Asleep(sprite);
        var anchor = root.Child("Anchor");
        anchor.Rig().At(0, height, z: -0.5f).Sprite(AtlasName, sprite).DrawnWith(new Material(Shaders.Tint));
        return root.With(
            new CrestSuperPowerVisual { m_Anchor = anchor, m_Animator = anchor.Animated(loop).Idling(loop.Name) }
        );
    }

    private static FlimpSuperPowerTransformationVisual.VisualTransformation FlashPart(
        SceneObject part,
        float seconds,
        float degrees,
        float fadesFrom
    ) =>
        new()
        {
            m_Anchor = part,
            m_Sprites = [part.Picture(AtlasName)],
            m_Length = seconds,
            m_Rotate = degrees,
            m_FadeOutBeginRatio = fadesFrom,
        };
}
