/*
 * Builds the currency of a run: one pool component and, for each gem, a filmed model, an inactive
 * pickup, a burst and a stream of sparks. Build points a camera at a far-off studio and films the
 * models into one texture, and each pickup is a flat quad that shows its gem's part of that
 * picture. The gem table ties it all together, since it places the models, cuts the film and sets
 * the order of the pool's arrays.
 */
using System.Collections.Immutable;
using Kelzo.Animations;

namespace Tumblix.Scenes;

/// <summary>The gems of a run, their bursts, and the sparks that fly to the meter.</summary>
internal static class CurrencyPool
{
    private const string AtlasName = "Run";

    // The gems are animated and filmed once, far below any level; every pickup shows a cut of that film.
    private const float StudioY = -20000;
    private const float FilmHeight = 128;
    /// <summary>
    /// Follows from the height, so a change to either the height or the aspect moves the cuts as
    /// well. The gems must still fit: they reach 118 + 35 = 153 to the left of the middle and 88 +
    /// 63 = 151 to the right.
    /// </summary>
    private const float FilmWidth = FilmHeight * FlimpPowerPool.CAMERA_ASPECT;
    private const int FilmDensity = 2;

    /// <summary>
    /// The gems must not overlap on film, or a pickup would show a piece of its neighbour: they
    /// span -153 to -83, -78 to 18 and 25 to 151. No size may pass FilmHeight either; the largest,
    /// 126, leaves 1 above and 1 below.
    /// </summary>
    private static readonly ImmutableArray<Gem> Gems =
    [
        new(Value: 1, "CurrencySmall", FilmX: -118, Size: 70),
        new(Value: 5, "CurrencyMedium", FilmX: -30, Size: 96),
        new(Value: 8, "CurrencyLarge", FilmX: 88, Size: 126),
    ];

    public static FlimpPowerPool Build(SceneObject parent)
    {
        var root = parent.Child("CurrencyPool");
        // About as dense as the full screen, and so shrunk with a window that shows the screen in fewer pixels.
        var film = new RenderTexture((int)FilmWidth * FilmDensity, (int)FilmHeight * FilmDensity)
        {
            FollowsScreen = true,
        };
        var filmed = new Material { MainTexture = film };
        var studio = root.Child("Studio", y: StudioY);
        var camera = studio.Child("Camera").Camera(FilmHeight / 2, depth: -2, background: Color.Clear);
        camera.Target = film;
        // A gem a frame behind in its slow spin and pulse looks the same, and its film is then drawn beside the frame.
        camera.MayShowLastFrame = true;

        foreach (var gem in Gems)
            AddPickup(root, gem, filmed);
        var templates = root.Child("BurstTemplates").Inactive();
        // The four arrays are all drawn from Gems in its order, so one index means the same gem in
        // each of them.
        return root.Add(
            new FlimpPowerPool
            {
                m_GameProgress = Managers.GameProgress,
                m_FlimpPowerCamera = camera,
                m_RenderTextureAnimations = [.. Gems.Select(gem => Model(studio, gem))],
                m_CollisionParticlesPrefabs = [.. Gems.Select(gem => Burst(templates, gem))],
                m_CollisionParticlesParents = [.. Gems.Select(gem => root.Child($"Bursts{gem.Value}").Transform)],
                m_SteeredUpgradeParticles = [.. Gems.Select(gem => Stream(root, gem))],
            }
        );
    }

    private static KelzoAnimator Model(SceneObject studio, Gem gem)
    {
        var model = studio.Child(gem.Sprite, gem.FilmX);
        model.Rig().Sprite(AtlasName, gem.Sprite);
        return model
            .Animated(new AnimationClip("Idle", 1.2f).Pulse(amount: 0.08f).Sway(AnimationKit.Root, 6))
            .Idling("Idle");
    }

    private static void AddPickup(SceneObject pool, Gem gem, Material filmed)
    {
        var area = new Rect(new(-gem.Size / 2), new Vector2(gem.Size));
        // Film coordinates run from 0 to 1 with the studio's middle at 0.5. For the small gem the
        // bottom edge is 0.5 - 35 / 128, about 0.23, and the height is 70 / 128, about 0.55.
        var cut = new Rect(
            0.5f + (gem.FilmX + area.X) / FilmWidth,
            0.5f + area.Y / FilmHeight,
            gem.Size / FilmWidth,
            gem.Size / FilmHeight
        );
        var pickup = pool.Child($"Gem{gem.Value}").OnLayer(LayerNames.Collidables).Inactive();
        pickup.Add(new MeshRenderer { Mesh = Mesh.Quad(area, cut), SharedMaterial = filmed });
        // Nine tenths of half the gem's size, so 31.5 for the small gem, whose quad reaches 35
        // from its middle.
        pickup.Add(new CircleCollider2D { Radius = gem.Size * 0.45f });
        pickup.Add(
            new FlimpPowerPickup
            {
                m_GameProgress = Managers.GameProgress,
                m_PointValue = gem.Value,
                m_Particles =
                    gem.Value > 1 ? [pickup.Child("Twinkles", z: -1).Twinkles(Palette.Cream, gem.Size / 2)] : [],
            }
        );
    }

    private static FlimpPowerParticles Burst(SceneObject templates, Gem gem)
    {
        var burst = templates.Child($"Burst{gem.Value}");
        // Gives 5, 9 and 12 stars. They must be made before the emitters below the burst are
        // gathered, or the list would lack them.
        var stars = burst.StarBurst(Palette.Gold, count: 4 + gem.Value, radius: gem.Size * 0.7f);
        return burst.Add(
            new FlimpPowerParticles
            {
                m_ParticleSystem = stars,
                m_AllParticles = burst.GetAllBelow<ParticleEmitter>(includeInactive: true),
            }
        );
    }

    private static SteeredParticles Stream(SceneObject pool, Gem gem)
    {
        var stream = pool.Child($"Stream{gem.Value}").OnLayer(LayerNames.Gui);
        // The top speed grows with the value: 300, 500 and 650.
        stream
            .Burst(Atlas.Require(AtlasName)["CurrencyParticle"], 0)
            .InWorld()
            .Flying((150, 250 + 50 * gem.Value))
            .Living((0.8, 1.05))
            .Sized(36);
        return stream.Add(new SteeredParticles { m_MeterRadius = 14 });
    }

    private sealed record Gem(int Value, string Sprite, float FilmX, float Size);
}
