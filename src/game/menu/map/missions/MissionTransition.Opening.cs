/*
 * Plays an opening in stages that hand over to one another. PlayMissionAvailable moves the
 * sparkles by m_RevealTimer, or skips them when there is no path, and OnPathRevealed then opens
 * the portal and pops up the play button. The end comes from one of two places: the voice line's
 * callback when that line plays, or else a timer as long as the portal's clip. Both lead to
 * OnAvailableSequenceDone, which tells the listeners and settles the mission in its open state.
 */
using System.Diagnostics.CodeAnalysis;
using Kelzo.Curves;

// A mission opens: sparkles run along the road, the portal opens, and the play button pops up.
public partial class MissionTransition
{
    private const string PATH_REVEAL_SFX_NAME = "ZKWGT_PO_SparklesToLocation";
    private const string NEW_AVAILABLE_MISSION_REVEAL_SFX_NAME = "ZKWGT_PO_NextLocation";
    private const string FIRST_CHARACTER_MISSION_VO = "MAIN_MENU_FLIMP_SPECIFIC_MISSION_APPEARS";
    private const float PATH_REVEAL_TIME = 1;

    public Action<MissionButton>? m_OnAvailableSequenceDone;

    internal BezierPath? m_RevealPathBezierPath;
    internal ParticleEmitter? m_RevealPathParticle;
    internal SoundClip? m_PortalAppear;

    [MemberNotNullWhen(true, nameof(m_RevealPathBezierPath), nameof(m_RevealPathParticle))]
    private bool HasRevealPath => m_RevealPathBezierPath is not null && m_RevealPathParticle is not null;

    public void PlayMissionAvailable()
    {
        // Holds the play button's pulse back until ShowMissionAvailable clears it.
        IsInTransition = true;
        if (!HasRevealPath)
        {
            OnPathRevealed();
            return;
        }

        m_RevealTimer.Run(PATH_REVEAL_TIME, OnPathRevealed, MoveSparkles);
        // Placed after Run, which restarts the ratio, and before Play, so that the first sparkles
        // appear at the start of the road.
        MoveSparkles();
        m_RevealPathParticle.Play();
        m_Audio.PlaySFX(PATH_REVEAL_SFX_NAME);
    }

    private void MoveSparkles()
    {
        if (!HasRevealPath)
            return;

        var sparkles = m_RevealPathParticle.Transform;
        // The path decides X and Y; the emitter keeps its own depth.
        sparkles.Position = m_RevealPathBezierPath.GetPointOnPath(m_RevealTimer.Ratio) with { Z = sparkles.Position.Z };
    }

    private void OnPathRevealed()
    {
        MoveSparkles();
        m_RevealPathParticle?.Stop();

        var portal = GetPortal();
        portal?.Speed = 1;
        portal?.PlayOnce(MainMenuConstants.LOCATION_PORTAL_OPEN_ANIM_NAME);
        m_Mission.ShowPlayButton(immediate: false, playParticles: true);
        m_Audio.PlaySFX(m_PortalAppear);

        // Without a portal the wait is zero, so the sequence still reaches its end.
        if (!AnnounceFirstCharacterMission())
            m_RevealTimer.Run(
                portal?.GetAnimationClipLength(MainMenuConstants.LOCATION_PORTAL_OPEN_ANIM_NAME) ?? 0,
                OnAvailableSequenceDone
            );
    }

    /// <summary>True when the line is on its way, and its end will end the opening.</summary>
    private bool AnnounceFirstCharacterMission()
    {
        if (
            !m_Mission.IsCharacterSpecific
            || !m_Audio.IsVOEnabled
            || GenericFunctions.HasVOPlayed(FIRST_CHARACTER_MISSION_VO)
        )
            return false;

        // Marked before it plays, so that another mission opening meanwhile doesn't start the line
        // too. If playback reports false, the caller falls back to its timer.
        GenericFunctions.SetVOAsPlayed(FIRST_CHARACTER_MISSION_VO, true);
        return GenericFunctions.PlayVoiceover(FIRST_CHARACTER_MISSION_VO, _ => OnAnnounced());
    }

    private void OnAnnounced()
    {
        // The voice can outlast this component, for instance when the menu is left while it
        // speaks.
        if (!this.IsAlive())
            return;

        OnAvailableSequenceDone();
        m_Audio.PlaySFX(NEW_AVAILABLE_MISSION_REVEAL_SFX_NAME);
    }

    private void OnAvailableSequenceDone()
    {
        // Listeners come first, so the button becomes tappable while IsInTransition is still true.
        m_OnAvailableSequenceDone?.Invoke(m_Mission);
        ShowMissionAvailable(useDelay: false);
    }
}
