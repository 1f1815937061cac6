/*
 * Two strands run side by side here, and the state is done when both flags are set. One is the won
 * mission's own transition. The other is the particle sequence, which waits for the house to be
 * revealed. If no upgrade can be bought, that second strand is over at once. Otherwise it goes
 * step by step through callbacks: the panel shows, moves to its pulse position, receives the
 * sparkles, shakes and moves back. GetNextStateId then picks the next step by the number of opened
 * missions.
 */
using Kelzo.Animations;
using Kelzo.Audio;
using Kelzo.UI.Components;

/// <summary>The won mission takes its colours. If an upgrade can be bought, sparkles fly from it to the upgrade button.</summary>
public class MainMenuPayoffRevealState : MainMenuPayoffState
{
    public const string UPGRADE_SHAKE_ANIMATION = "ButtonScale";

    private const string UPGRADE_PARTICLES_SFX_NAME = "ZKWGT_PO_FPToButton";
    private const string PAYOFF_VO_FORMAT = "MAIN_MENU_MISSION_PAYOFF_{0}_RANDOM";
    private const string EARLY_GAME_VO = "MAIN_MENU_EARLY_GAME_RANDOM";
    private const string LATE_GAME_VO = "MAIN_MENU_LATE_GAME_RANDOM";
    private const float EARLY_GAME_RATIO = 0.6f;
    private const float STEERED_PARTICLES_Z_OFFSET = -10;
    private const float UPGRADE_BUTTON_MOVE_TIME = 0.2f;
    private const int MOST_MISSIONS_VISITED_SINGLY = 2;

    private static readonly Vector3 AREA_REVEAL_PARTICLES_OFFSET = new(0, 0, 15);
    private static readonly Vector3 HOUSE_REVEAL_PARTICLES_OFFSET = new(0, 0, -5);
    private static readonly Vector3 UPGARDE_BUTTON_PULSE_LOCAL_POSITIN = new(-90, 90, 0);

    internal GameProgressTracker m_GameProgress = null!;
    internal AudioManager m_Audio = null!;
    internal ParticleEmitter m_CompletedMissionParticles = null!;
    internal ParticleEmitter m_HouseRevealParticles = null!;
    internal SteeredParticles? m_SteeredUpgradeParticles;
    internal UIPanel m_UpgradeButtonUIPanel = null!;
    internal KelzoAnimator m_UpgradeShakeAnimation = null!;
    internal SoundClip? m_ShakingSFX;

    private bool m_TransitionComplete;
    private bool m_ParticlesComplete;
    private Vector3 m_UpgradeButtonStartPosition;

    /// <summary>
    /// A character's own mission has its own line and wins over the ratio. For the others, a ratio
    /// of exactly 0.6 still counts as early.
    /// </summary>
    private string Praise =>
        WonMission.IsCharacterSpecific ? PAYOFF_VO_FORMAT.Fill(WonMission.MissionFlimp)
        : m_GameProgress.TotalMissionsCompletedRatio() <= EARLY_GAME_RATIO ? EARLY_GAME_VO
        : LATE_GAME_VO;

    public override void OnBegin()
    {
        base.OnBegin();
        // Both handlers are attached before UpdateState, so that nothing the transition raises
        // during that call is missed.
        WonMission.Transition.m_OnCompletedSequenceDone += OnTransitionComplete;
        WonMission.Transition.m_OnHouseRevealComplete += StartParticleSequence;
        WonMission.UpdateState();

        m_HouseRevealParticles.Transform.Position = WonMission.Transform.Position + HOUSE_REVEAL_PARTICLES_OFFSET;
        m_HouseRevealParticles.Play();
        GenericFunctions.PlayVoiceover(Praise);
    }

    public override void UpdateState() => IsDone = m_TransitionComplete && m_ParticlesComplete;

    /// <summary>
    /// With 0 opened missions the payoff ends, with 1 or 2 the camera visits them one by one, and
    /// from 3 on it zooms out.
    /// </summary>
    public override string? GetNextStateId() =>
        OpenedMissions.Count switch
        {
            0 => eMainMenuPayoffStateID.END_STATE,
            <= MOST_MISSIONS_VISITED_SINGLY => eMainMenuPayoffStateID.SINGLE_MISSIONS_STATE,
            _ => eMainMenuPayoffStateID.ZOOM_OUT_STATE,
        };

    private void OnTransitionComplete(MissionButton mission)
    {
        mission.Transition.m_OnCompletedSequenceDone -= OnTransitionComplete;
        m_TransitionComplete = true;
    }

    private void StartParticleSequence()
    {
        WonMission.Transition.m_OnHouseRevealComplete -= StartParticleSequence;
        var place = WonMission.Transform.Position + AREA_REVEAL_PARTICLES_OFFSET;
        m_CompletedMissionParticles.Transform.Position = place;
        if (m_SteeredUpgradeParticles is null || !GenericFunctions.CanPurchaseFlimpUpgrade())
        {
            // There is no flight to wait for, so the state may end while these particles are still
            // playing.
            m_ParticlesComplete = true;
            m_CompletedMissionParticles.Play();
            return;
        }

        // The sparkles fly to a UI button, so their start is converted from the map's world space
        // to the GUI's.
        m_SteeredUpgradeParticles.Transform.Position = GenericFunctions.WorldToGUIWorldPosition(place);
        m_UpgradeButtonUIPanel.Show();
        m_UpgradeButtonUIPanel.PanelAnimationComplete += OnUpgradePanelShown;
    }

    private void OnUpgradePanelShown(bool isHidden)
    {
        m_UpgradeButtonUIPanel.PanelAnimationComplete -= OnUpgradePanelShown;
        // Read once the panel has finished showing and before it is moved, as OnShakeDone brings
        // it back to this place.
        m_UpgradeButtonStartPosition = m_UpgradeButtonUIPanel.DisplayedPosition;
        MovePanel(UPGARDE_BUTTON_PULSE_LOCAL_POSITIN).OnComplete(SendParticles);
    }

    private void SendParticles()
    {
        // The move is over by now, so this is where the button really is. Only the depth is
        // replaced.
        var target = m_UpgradeButtonUIPanel.Transform.Position with { Z = STEERED_PARTICLES_Z_OFFSET };
        m_SteeredUpgradeParticles!.Initialize(target, false, _ => Shake());
        m_SteeredUpgradeParticles.Require<ParticleEmitter>().Play();
        m_CompletedMissionParticles.Play();
        m_Audio.PlaySFX(UPGRADE_PARTICLES_SFX_NAME);
    }

    private void Shake()
    {
        m_UpgradeShakeAnimation.PlayOnce(UPGRADE_SHAKE_ANIMATION, OnShakeDone);
        m_Audio.PlaySFX(m_ShakingSFX);
    }

    private void OnShakeDone(string clip)
    {
        // The panel may have been hidden meanwhile, and then there is nothing to move back. Both
        // branches must set the flag, or UpdateState would never finish the state.
        if (m_UpgradeButtonUIPanel.IsHidden)
            m_ParticlesComplete = true;
        else
            MovePanel(m_UpgradeButtonStartPosition).OnComplete(() => m_ParticlesComplete = true);
    }

    private Tween MovePanel(Vector3 localPosition) =>
        Tween.MoveLocal(m_UpgradeButtonUIPanel.Transform, localPosition, UPGRADE_BUTTON_MOVE_TIME);
}
