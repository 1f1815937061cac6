using Kelzo.Extensions;
using Parallax;

namespace Tumblix.Scenes;

/// <summary>The runner's share of a run scene, still without a character: that is loaded when the run begins.</summary>
internal sealed record CharacterRig(
    CharacterSetup Setup,
    CharacterControllerContext Context,
    FlimpSuperPowerController Power,
    CharacterSuperPowerTransition Transition
)
{
    /// <summary>The height of a runner's middle above its feet.</summary>
    public const float Middle = 62;

    public static CharacterRig Build<TContext>(
        SceneObject parent,
        LevelBuilder builder,
        CameraMovement camera,
        ParallaxController? parallax,
        InGameTouchInput input,
        FlimpPowerPool currency
    )
        where TContext : CharacterControllerContext, new()
    {
        var root = parent.Child("Runner");
        var flimp = root.Child("Flimp");
        var puppet = flimp.Child("Puppet");

        CharacterControllerContext context = flimp.Add(new TContext());
        (context.m_Audio, context.m_FTUX, context.m_GameProgress) = (
            Managers.Audio,
            Managers.FTUX,
            Managers.GameProgress
        );
        context.m_InputButton = input;
        context.m_Builder = builder;
        context.m_Flimp = flimp.Transform;
        context.m_FrontFootAnchor = flimp.Child("FrontFoot", 36).Transform;
        context.m_PuppetAnchor = puppet.Transform;
        context.m_FlimpAnimationController = puppet.Add<CharacterAnimationController>();
        context.m_Flasher = flimp.Add(new CharacterFlasher { m_CharacterContext = context });
        context.m_CharacterCollider = flimp.Add(ColliderLoader(context, flimp.Child("Shape")));
        context.m_MagnetRadius = PowerEffects.MagnetRing(flimp.Child("MagnetRing", 0, Middle, z: 1.5f));
        context.m_DoubleJumpAnimation = RunnerEffects.AirPuff(flimp.Child("AirPuff", z: 1));
        context.m_JumpHoldParticles = RunnerEffects.HoldSparkles(flimp.Child("HoldSparkles", -20, Middle, z: 1));
        context.m_TrailController = RunnerEffects.Dust(flimp.Child("Dust"));
        context.m_Shadow = RunnerEffects.Shadow(root.Child("Shadow", z: 4));
        context.m_RunningTrail = RunnerEffects.RunningTrail(root.Child("RunningTrail", z: 3.5f));
        context.m_HoldJumpTrail = RunnerEffects.HoldTrail(root.Child("HoldTrail", z: 3));
        context.States = CharacterStates.AddAll(flimp.Child("States"));

        var power = context.m_FlimpSuperPowerController = PowerController(root.Child("Power"), flimp, camera);
        var transition = root.Child("Transition")
            .Add(
                new CharacterSuperPowerTransition
                {
                    m_FlimpAbilityController = power,
                    m_CharacterContext = context,
                    m_FlimpPowerPooler = currency,
                    m_SuperPowerSFX = [.. Enum.GetValues<eSuperPower>().Select(PowerSounds)],
                }
            );
        var setup = root.Add(
            new CharacterSetup
            {
                m_Context = context,
                m_AbilityController = power,
                m_SuperPowerTransition = transition,
                m_CharacterAnchor = puppet.Transform,
                m_CameraMovement = camera,
                m_Parallax = parallax,
                m_CharacterSuperVisuals = CharacterTemplates.Crests(),
            }
        );
        return new(setup, context, power, transition);
    }

    /// <summary>The power's bar, about 320 by 90 around the object, which belongs on the interface layer.</summary>
    public FlimpSuperPowerTimerMeter AddTimerMeter(SceneObject place)
    {
        var shown = place.Child("PowerTimer");
        var bar = shown.Child("TimerBarFrame", 30).Sprite(RunnerEffects.AtlasName);
        var clipped = new Material(Shaders.ClipAtX);
        bar.Child("TimerBarFill", z: -0.1f).Sprite(RunnerEffects.AtlasName).DrawnWith(clipped);

        var meter = place.Add(
            new FlimpSuperPowerTimerMeter
            {
                m_ToggleAnchor = shown,
                m_ClipBarMaterial = clipped,
                m_IconSprite = shown.Child("Icon", -120, z: -0.2f).PictureNamedLater(RunnerEffects.AtlasName),
                m_FullAnchor = bar.Child("Full", 121).Transform,
                m_EmptyAnchor = bar.Child("Empty", -110).Transform,
            }
        );
        Power.m_Visual.Add(meter);
        return meter;
    }

    private static CharacterColliderLoader ColliderLoader(CharacterControllerContext context, SceneObject anchor) =>
        new()
        {
            m_CharacterContext = context,
            m_CharacterColliders = CharacterTemplates.Colliders(),
            m_Anchor = anchor.Transform,
        };

    private static FlimpSuperPowerController PowerController(
        SceneObject owner,
        SceneObject flimp,
        CameraMovement camera
    ) =>
        owner.Add(
            new FlimpSuperPowerController
            {
                m_GameProgress = Managers.GameProgress,
                m_Audio = Managers.Audio,
                m_FTUX = Managers.FTUX,
                m_CameraMovement = camera,
                m_TransformSFX = Sounds.Effect("Transform"),
                m_WarningSFX = Sounds.Effect("PowerWarning"),
                m_PowerDownSFX = Sounds.Effect("PowerDown"),
                m_Visual =
                [
                    owner.Add(PowerEffects.Flash(flimp.Child("Flash", 0, Middle, z: 0))),
                    owner.Add(PowerEffects.Aura(flimp.Child("Aura", 0, Middle + 8, z: 2))),
                ],
            }
        );

    private static CharacterSuperPowerTransition.SuperPowerSFXContainer PowerSounds(eSuperPower power)
    {
        var (start, loop, end) = Sounds.InThreeParts("Power" + power.ToString().EnumToAssetName());
        return new(power, start, loop, end);
    }
}
