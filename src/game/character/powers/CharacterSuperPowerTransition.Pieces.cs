/*
 * Loads, shows and removes the objects that a power needs beside the runner. On Initialize,
 * CleanUpSuperPowerPrefabs destroys what the new character's power cannot use, and
 * LoadSuperPowerPrefabs then loads what is missing, so an attack controller or dash animation of
 * the same power is kept. The dash animation is loaded hidden, then moved in and out of view by
 * ShowVantrel and HideVantrel as the power starts and ends, while m_VantrelTimer returns it from
 * its hit clip to its loop.
 */
using Kelzo.Animations;
using Timer = Kelzo.Utilities.Timer;

// What some powers need loaded: an attack controller, the dash's shock wave, the flying hint.
public partial class CharacterSuperPowerTransition
{
    public const string BRENLO_AIR_STRIKE_PREFAB_PATH = "Prefabs/Flimp/BrenloAirStrikeController";
    public const string ORVELLA_MAGIC_PREFAB_PATH = "Prefabs/Flimp/OrvellaMagicController";
    public const string VANTREL_PREFAB_PATH = "Prefabs/Flimp/Vantrel";
    public const string VANTREL_IDLE_ANIMATION_NAME = "Loop";
    public const string VANTREL_HIT_OBSTACLE_ANIMATION_NAME = "ObstacleHit";
    public const string IN_GAME_FLYING_HINT_PREFAB_PATH = "Prefabs/Levels/Common/Hints/InGameFlyingHint";

    private const float PROJECTILES_DEPTH_FROM_FLIMP = -10;
    private const float VANTREL_DEPTH_FROM_FLIMP = -10;

    private readonly Timer m_VantrelTimer = new() { IsHandlingPauseManager = true };
    private ObstacleEventReceiver? m_AttackController;
    private KelzoAnimator? m_Vantrel;

    private void CleanUpSuperPowerPrefabs()
    {
        // Power already belongs to the new character here, so each test asks whether the old
        // object still serves.
        if (Power != eSuperPower.DASH)
        {
            // The parent is treated as the loaded root, so the animator has to be its direct
            // child.
            m_Vantrel?.Transform.Parent!.SceneObject.Destroy();
            m_Vantrel = null;
        }
        if (Power is not (eSuperPower.MAGIC_STRIKE or eSuperPower.AIR_STRIKE))
            DestroyAttackController();
        if (Power != eSuperPower.FLY)
            GetBelow<InGameFlyingHint>(includeInactive: true)?.SceneObject.Destroy();
    }

    private void LoadSuperPowerPrefabs()
    {
        switch (Power)
        {
            case eSuperPower.AIR_STRIKE:
                LoadBrenloAirStrikeController();
                break;
            case eSuperPower.MAGIC_STRIKE:
                LoadOrvellaMagicController();
                break;
            case eSuperPower.DASH:
                LoadVantrel();
                break;
            case eSuperPower.FLY:
                LoadFlyingHint();
                break;
        }
    }

    private void LoadBrenloAirStrikeController() =>
        LoadObstacleEventRevericer<BrenloAirStrikeController>(BRENLO_AIR_STRIKE_PREFAB_PATH);

    private void LoadOrvellaMagicController() =>
        LoadObstacleEventRevericer<OrvellaMagicController>(ORVELLA_MAGIC_PREFAB_PATH);

    private void LoadObstacleEventRevericer<T>(string path)
        where T : ObstacleEventReceiver
    {
        // A controller of the right type is only stopped and then used again; another type is
        // destroyed first, since m_AttackController holds just one.
        if (m_AttackController is T)
        {
            m_AttackController.Stop();
            return;
        }

        DestroyAttackController();
        m_AttackController = GenericFunctions.LoadAsset<T>(path, Transform, true)!;
        m_AttackController.CharacterContext = m_CharacterContext;
        m_AttackController.FlimpPowerPooler = m_FlimpPowerPooler;
        GenericFunctions.SetDepth(
            m_AttackController.Transform,
            m_CharacterContext.PuppetDepth + PROJECTILES_DEPTH_FROM_FLIMP
        );
    }

    private void DestroyAttackController()
    {
        m_AttackController?.SceneObject.Destroy();
        m_AttackController = null;
    }

    private void LoadFlyingHint()
    {
        // Shown outside the tutorial, until the hint has been completed.
        if (!m_CharacterContext.FTUX.TutorialFTUX && !m_CharacterContext.FTUX.HasCompletedWispraHint)
            BuiltIn
                .Require<InGameFlyingHint>(IN_GAME_FLYING_HINT_PREFAB_PATH)
                .Instantiate(Transform)
                .Initialize(m_CharacterContext);
    }

    private void LoadVantrel()
    {
        if (m_Vantrel is not null)
            return;

        var root = BuiltIn.Require<SceneObject>(VANTREL_PREFAB_PATH).Instantiate(m_CharacterContext.FlimpTransform);
        root.Transform.LocalPosition = Vector3.Zero;
        m_Vantrel = root.GetBelow<KelzoAnimator>(includeInactive: true);
        HideVantrel();
    }

    private void ShowVantrel()
    {
        PlaceVantrel(m_CharacterContext.PuppetDepth + VANTREL_DEPTH_FROM_FLIMP, speed: 1);
        PlayVantrelIdle();
    }

    private void HideVantrel()
    {
        // Hidden by depth and a speed of 0, not by deactivation, so ShowVantrel has only to move
        // it back and play its loop.
        PlaceVantrel(GenericFunctions.BehindCameraDepth, speed: 0);
        // Otherwise a hit still being timed would start the loop clip after the power has ended.
        m_VantrelTimer.Stop();
    }

    private void PlaceVantrel(float depth, float speed)
    {
        if (m_Vantrel is null)
            return;

        GenericFunctions.SetDepth(m_Vantrel.Transform.Parent!, depth);
        m_Vantrel.Speed = speed;
    }

    private void PlayVantrelIdle() =>
        m_Vantrel?.Play(VANTREL_IDLE_ANIMATION_NAME, new() { [AnimationParameters.WrapMode] = WrapMode.Loop });

    private void PlayVantrelHit()
    {
        // OnNotify does not check the power before calling this, so the animator may be missing.
        if (m_Vantrel is null)
            return;

        m_Vantrel.Play(VANTREL_HIT_OBSTACLE_ANIMATION_NAME);
        m_VantrelTimer.OnDone = PlayVantrelIdle;
        // The timer lasts as long as the hit clip, so the loop takes over when the clip ends.
        m_VantrelTimer.Start(m_Vantrel.GetAnimationClipLength(VANTREL_HIT_OBSTACLE_ANIMATION_NAME));
    }
}
