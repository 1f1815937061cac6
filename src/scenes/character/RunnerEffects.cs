/*
 * Puts the runner's shadow, trails, sparkles, dust and double-jump puff onto an object that the
 * caller passes in, with pictures from the Run atlas. Most methods hand back the component they
 * added, ready to be stored by whoever drives it. Dust makes one trail for each ground it lists,
 * through Dry or Wet, which both start from Kicked and then set their own speed and fall. Line
 * does the same service for the two stroke trails.
 */
namespace Tumblix.Scenes;

/// <summary>What every runner leaves around it: shadow, dust, trails and the puff of a double jump.</summary>
internal static class RunnerEffects
{
    /// <summary>
    /// Projectiles takes its pictures from this atlas too, so another name here also changes where
    /// the fireball and the acorn are looked up.
    /// </summary>
    public const string AtlasName = "Run";

    public static Sprite Art(string name) => Atlas.Require(AtlasName)[name];

    /// <summary>
    /// The owner is switched off before the component goes on, and nothing here switches it on
    /// again.
    /// </summary>
    public static CharacterShadow Shadow(SceneObject owner) =>
        owner
            .Inactive()
            .Add(
                new CharacterShadow
                {
                    m_Anchor = owner.Transform,
                    m_Sprite = owner.Child("Shadow", y: -6).Picture(AtlasName),
                }
            );

    public static CharacterRunningTrail RunningTrail(SceneObject owner)
    {
        var line = Line(owner, "TrailRun", width: 64, tipWidth: 26);
        // The far end is white with no alpha rather than another colour, so the stroke fades
        // without changing its tint.
        line.Gradient = new(Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0));
        return owner.Add(new CharacterRunningTrail { m_Renderer = line });
    }

    /// <summary>
    /// Here the gradient goes to the component and not to the line, unlike the running trail. It
    /// stays full white up to 0.4 of its length and then fades out.
    /// </summary>
    public static CharacterJumpHoldTrail HoldTrail(SceneObject owner) =>
        owner.Add(
            new CharacterJumpHoldTrail
            {
                m_Renderer = Line(owner, "TrailHold", width: 52, tipWidth: 20),
                m_Gradient = new((0.4f, Color.White), (1, Color.White.WithAlpha(0))),
            }
        );

    public static ParticleEmitter HoldSparkles(SceneObject owner) =>
        owner.Twinkles(Palette.Cream, radius: 45, rate: 26).InWorld().Falling(160).OnCue();

    public static ClipPlayer AirPuff(SceneObject owner)
    {
        // The cloud is tied to activation and the ring's clip is an entering one, so switching the
        // owner on shows both together.
        owner.Child("Cloud").Poof(Color.White, radius: 44).InWorld().OnActivation();
        // At 0.3 of its height the round ring looks as if it lay flat in the air.
        owner.Rig().Scaled(1, 0.3f).Sprite(AtlasName, "Ring");
        return owner.Entering(new AnimationClip("Puff", 0.3f).Ripple(scale: 1.9f)).Require<ClipPlayer>();
    }

    /// <summary>
    /// A ground type without an entry here has no trail. FARM and GRAVEL share the Pebble picture
    /// and differ in colour.
    /// </summary>
    public static CharacterDustTrailController Dust(SceneObject owner) =>
        owner.Add(
            new CharacterDustTrailController
            {
                m_ParticleTrails =
                [
                    Dry(owner, eGroundType.DIRT, 0xe2c39a, "Dust"),
                    Dry(owner, eGroundType.GRASS, 0xc4ef9a, "Leaf"),
                    Dry(owner, eGroundType.FARM, 0xecd2a2, "Pebble"),
                    Dry(owner, eGroundType.GRAVEL, 0xe6dff0, "Pebble"),
                    Dry(owner, eGroundType.HAY, 0xffe491, "Straw"),
                    Wet(owner, eGroundType.MUD, 0x8a5a3c),
                    Wet(owner, eGroundType.PUDDLE, 0xa8e2ff),
                ],
            }
        );

    private static DustTrailParticleSystem Dry(SceneObject parent, eGroundType ground, int color, string crumb)
    {
        // Dry dust sits at z 0.5 and mud at -0.5, so they lie on opposite sides of the runner in
        // depth.
        var owner = parent.Child(ground.ToString(), -18, 8, z: 0.5f);
        var dust = Kicked(owner, "Dust", color)
            .MixedWith(Art(crumb))
            .Flying((40, 130), direction: 120, spread: 70)
            .Falling(160);
        // The emitter starts with a rate of 0, so 32 is the ceiling handed to the component, not a
        // starting value.
        return owner.Add(
            new DustTrailParticleSystem
            {
                m_GroundType = ground,
                m_MainParticleSystem = dust,
                m_MaxEmissionRate = 32,
            }
        );
    }

    private static MudTrailParticleSystem Wet(SceneObject parent, eGroundType ground, int color)
    {
        var owner = parent.Child(ground.ToString(), 0, 6, z: -0.5f);
        // Two emitters share the colour: slow blobs at 30 to 110, and drops at 280 to 460 that are
        // pulled down far harder, 1700 against 300.
        return owner.Add(
            new MudTrailParticleSystem
            {
                m_GroundType = ground,
                m_MainParticleSystem = Kicked(owner.Child("Blobs"), "Dust", color)
                    .Flying((30, 110), spread: 140)
                    .Falling(300),
                m_SplashParticleSystem = Kicked(owner.Child("Drops"), "Splash", color)
                    .Flying((280, 460), direction: 80, spread: 90)
                    .Falling(1700),
            }
        );
    }

    /// <summary>
    /// With a rate of 0 and OnCue it gives off nothing by itself; its user has to raise the rate or
    /// cue it.
    /// </summary>
    private static ParticleEmitter Kicked(SceneObject owner, string sprite, int color) =>
        owner
            .Stream(Art(sprite), rate: 0)
            .OnCue()
            .InWorld()
            .FromBox(30, 6)
            .Colored(Color.Hex(color, 0.9f))
            .Living((0.3, 0.5))
            .Sized((14, 28))
            .Tumbling()
            .Shrinking();

    /// <summary>
    /// The stroke starts switched off. It gets a new material on each call, so a change to one
    /// trail's material leaves the other alone.
    /// </summary>
    private static LineRenderer Line(SceneObject owner, string texture, float width, float tipWidth) =>
        owner
            .Child("Line")
            .Inactive()
            .Add(
                new LineRenderer
                {
                    StartWidth = width,
                    EndWidth = tipWidth,
                    SharedMaterial = new Material(Shaders.Transparent) { MainTexture = Art(texture).Texture },
                }
            );
}
