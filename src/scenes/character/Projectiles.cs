/*
 * Builds the two thrown attacks as sleeping objects: a controller at the root and, under it, one
 * shot with its picture, effects and collider. The children are made first, then the projectile is
 * given its parts through its fields, and the controller goes on last with that shot as the only
 * entry of its pool. Size makes both colliders, and the pictures come from the atlas that
 * RunnerEffects names.
 */
using static Tumblix.Scenes.AnimationKit;
using static Tumblix.Scenes.RunnerEffects;

namespace Tumblix.Scenes;

/// <summary>Orvella's fireballs and Brenlo's acorns, each pool with the one model from which it grows.</summary>
internal static class Projectiles
{
    /// <summary>
    /// Tints both the fire stream and the burst, so the two stay in one colour.
    /// </summary>
    private static readonly Color Flame = Color.Hex(0xff9df0);

    public static SceneObject MagicStrike()
    {
        var root = SceneObject.Asleep(nameof(OrvellaMagicController));
        var shot = root.Child("Shot");
        // Trail and Explosion hang from the shot, not from the fireball, so the Burn clip does not
        // swell them.
        var fireball = shot.Child("Fireball");
        // Managers.Audio is read here, while the object is built, so it must be set before this
        // method runs.
        var projectile = new OrvellaProjectile
        {
            m_Fireball = fireball,
            m_MainSprite = fireball.Rig().Sprite(AtlasName, "Fireball").Require<Renderer>(),
            m_Animator = fireball.Animated(new AnimationClip("Burn", 0.2f).Breathe(Root, 0.15f)).Idling("Burn"),
            m_Fire = fireball
                .Child("Fire", z: 0.1f)
                .Stream(ParticleShape.Glow, 30)
                .Flying((120, 220), direction: 270, spread: 40)
                .Living(0.25)
                .Sized((40, 60))
                .Colored(Flame)
                .Shrinking(),
            m_Trail = shot.Child("Trail", z: 0.2f)
                .Twinkles(Palette.Cream, radius: 22, rate: 70)
                .Living((0.2, 0.35))
                .InWorld(),
            m_Explosion = shot.Child("Explosion").StarBurst(Flame),
            m_Collider = Size(shot, radius: 40),
            m_ShootSFX = Sounds.Effect("MagicShot"),
            m_Audio = Managers.Audio,
        };
        return root.With(
            new OrvellaMagicController
            {
                m_GameProgress = Managers.GameProgress,
                m_ProjectilesPool = [shot.Add(projectile)],
            }
        );
    }

    public static SceneObject AirStrike()
    {
        var root = SceneObject.Asleep(nameof(BrenloAirStrikeController));
        var shot = root.Child("Shot");
        // Only the acorn's own child is turned by 30; the trail and the burst keep the shot's
        // direction.
        var projectile = new BrenloProjectile
        {
            m_MainSprite = shot.Child("Acorn").Turned(30).Sprite(AtlasName).Require<Renderer>(),
            m_Trail = shot.Child("Trail", z: 0.2f)
                .PuffTrail(Palette.Cream, rate: 60, size: 26)
                .Living((0.1, 0.2))
                .OnCue(),
            m_Explosion = shot.Child("Explosion")
                .Poof(Color.Hex(0xffd9a8), radius: 40)
                .MixedWith(Art("Leaf"))
                .InWorld(),
            m_Collider = Size(shot, radius: 32),
        };
        return root.With(new BrenloAirStrikeController { m_ProjectilesPool = [shot.Add(projectile)] });
    }

    // Switched off, or it would take up room among the runner's hits.
    private static CircleCollider2D Size(SceneObject shot, float radius) =>
        shot.Add(new CircleCollider2D { Radius = radius, Enabled = false });
}
