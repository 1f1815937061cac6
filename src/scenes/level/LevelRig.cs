/*
 * Assembles the level part of a run and keeps the pieces that others need to reach. Build creates
 * everything under one "Level" object and wires the pieces to each other and to the shared
 * managers. Connect then supplies what Build does not have: the runner, the hints and the meter.
 * Build therefore comes first, and Connect is meant to follow once, before the level is used.
 */
using Kelzo.Extensions;
using Parallax;

namespace Tumblix.Scenes;

/// <summary>The level's share of a run's scene: everything but the runner and the interface.</summary>
internal sealed record LevelRig(
    LevelParser Parser,
    LevelBuilder Builder,
    LevelController Controller,
    CameraMovement Camera,
    FlimpPowerPool Pool,
    PlatformingMusic Music,
    ParallaxController Parallax,
    SkyResizer Sky
)
{
    // Between the ground (60) and the scenery (100).
    private const float WavesZ = 80;
    private const int WaveCount = 5;

    /// <summary>
    /// The order follows the wiring: the pool goes into the builder, the builder into the waves,
    /// and the mask's grey sheet into the arc, which sets its halo fill on it. The managers are
    /// read here, so they must be in place beforehand.
    /// </summary>
    public static LevelRig Build(SceneObject view)
    {
        var root = view.Child("Level");
        var pool = CurrencyPool.Build(root);
        var builder = root.Child("Builder")
            .Add(new LevelBuilder { m_FlimpPowerPool = pool, m_CommonModuleData = CommonModules.Build(root) });
        var container = root.Child("CameraContainer");
        var camera = root.Add(new CameraMovement { m_CameraContainer = container.Transform, m_FTUX = Managers.FTUX });
        var (parallax, sky) = Backdrops.AddScenery(root);
        AddWaves(root, builder);
        var (mask, grey) = Halo.AddMask(root, container);

        var controller = new LevelController
        {
            m_Builder = builder,
            m_CameraMovement = camera,
            m_MaskCameraController = mask,
            m_HaloMover = Halo.AddArc(root, grey),
            m_Parallax = parallax,
            m_Sky = sky,
            m_Audio = Managers.Audio,
            m_Flow = Managers.Flow,
            m_FTUX = Managers.FTUX,
        };
        return new(root.Add<LevelParser>(), builder, root.Add(controller), camera, pool, AddMusic(root), parallax, sky);
    }

    /// <param name="meter">Where collected currency flies to.</param>
    public void Connect(CharacterSetup runner, HintManager hints, Transform meter)
    {
        Controller.m_CharacterSetup = runner;
        // One context is shared by the builder, the pool and the parallax, so all three follow the
        // same runner.
        Builder.m_CharacterContext = Pool.m_CharacterContext = Parallax.m_CharacterContext = runner.Context;
        Builder.m_HintManager = hints;
        Pool.m_SteeredParticlesTargetAnchor = meter;
        // This adds to a list where the lines above assign, so a second call would leave two
        // entries.
        Music.SubjectsList.Add(runner.Context.FlimpAbilityController);
    }

    private static PlatformingMusic AddMusic(SceneObject root)
    {
        var music = root.Add(
            new PlatformingMusic { m_Audio = Managers.Audio, m_DeathJingle = Sounds.Music("TryAgain") }
        );
        // The power music and the ambience are plain lists, so this order fixes which entry
        // belongs to which location; only the main music is keyed. For an asset name N the sounds
        // are N, N + "Power" and "Ambience" + N.
        foreach (var location in (eLocation[])[eLocation.RESIDENTIAL, eLocation.FARM, eLocation.CITY])
        {
            var name = location.ToString().EnumToAssetName();
            music.m_Music[location] = Sounds.Music(name);
            music.m_SuperPowerMusic.Add(Sounds.Music(name + "Power"));
            music.m_AmbientSounds.Add(new() { Loop = Sounds.Effect("Ambience" + name) });
        }
        return music;
    }

    private static void AddWaves(SceneObject root, LevelBuilder builder)
    {
        // At 80 the waves are nearer than the halo's arc, which is at 85.
        var waves = root.Child("Waves", z: WavesZ);
        waves.Add(
            new ColourSuckingController
            {
                SubjectsList = [builder],
                m_WavesPool = [.. Enumerable.Range(0, WaveCount).Select(index => Wave(waves.Child($"Wave{index}")))],
            }
        );

        static ColourSuckingWave Wave(SceneObject wave) =>
            wave.Add(
                new ColourSuckingWave
                {
                    m_Tendril = wave.Child("Tendril")
                        .Inactive()
                        .FlipBook("Run", Flip.Once(ColourSuckingWave.TENDRIL_ANIMATION_NAME, 24)),
                    m_Spiral = wave.Child("Spiral")
                        .Inactive()
                        .FlipBook("Run", Flip.Once(ColourSuckingWave.SPIRAL_ANIMATION_NAME, 20)),
                }
            );
    }
}
