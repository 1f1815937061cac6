/*
 * Puts the closing portal on the last module and hands its parts to the module's visual, which
 * gets the anchors, the animator, the explosion and the sounds. Everything hangs on one anchor, so
 * moving that moves the runner's goal, the ring and the explosion together.
 */
using Kelzo.ZKWGTModules;

namespace Tumblix.Scenes;

/// <summary>The rainbow ring that ends every mission.</summary>
internal static class EndPortal
{
    private const float Height = 230;

    /// <summary>The anchor is put on the screen's right edge; the ring comes in from beyond it.</summary>
    private const float Lead = 150;

    public static void Build(PlatformingOutroModuleVisual visual, float x)
    {
        var anchor = visual.SceneObject.Child("PortalAnchor", x, Height, -5);
        visual.m_PortalAnchor = anchor.Transform;
        // The runner's origin is at its feet.
        visual.m_CharacterDestinationAnchor = anchor.Child("Destination", Lead, -50).Transform;

        // The ring, the runner's destination and the explosion all use Lead, and must keep sharing
        // it to stay aligned.
        var portal = anchor.Child("Portal", Lead);
        var rig = portal.Rig();
        rig.Child("PortalGlow", z: 0.3f).Sprite("Run");
        rig.Child("PortalCore", z: 0.2f).Sprite("Run");
        rig.Child("PortalSwirl", z: 0.1f).Sprite("Run");
        rig.Child("PortalRing").Sprite("Run");
        rig.Child("Twinkles", z: -0.1f).Twinkles(Palette.Cream, radius: 150, rate: 10);

        // In front of the runner, who vanishes in it.
        portal.Child("Flash", z: -70).Inactive().Sprite("Run", "PortalGlow").Scaled(2);
        // The clips find their parts by child name, so a renamed child needs its clip changed too.
        // The idle swirl makes one whole turn, so its loop has no jump; the exploding one makes
        // four.
        visual.m_Portal = portal.Animated(
            new AnimationClip(PlatformingOutroModuleVisual.IDLE_ANIMATION_NAME, 2)
                .Spin("PortalSwirl", -360)
                .Pulse("PortalGlow", 0.15f)
                .Sway("PortalRing", 4),
            new AnimationClip(PlatformingOutroModuleVisual.EXPLODING_ANIMATION_NAME, 2.5f)
                .Spin("PortalSwirl", -1440)
                .Scale(AnimationKit.Root, (0, 1), (0.08, 0.85), (0.25, 1.3), (1, 1.5))
                .Show("Flash")
                .Scale("Flash", (0, 0.3), (0.15, 1.6), (1, 5))
        );

        // At -72 the confetti is just in front of the flash at -70.
        var explosion = anchor.Child("Explosion", Lead, 0, -72);
        visual.m_ExplosionVFX = explosion.Confetti(90, 1300).Flying((400, 1300));
        explosion.Child("Stars").StarBurst(Palette.Gold, 18, 220);
        visual.m_PortalExplosionSFX = Sounds.Effect("PortalExplosion");
        visual.m_PortalLoopSFX = anchor.Child("Hum").Add(new SoundSource { Clip = Sounds.Effect("PortalLoop") });
    }
}
