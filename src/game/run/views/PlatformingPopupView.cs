/*
 * Shows the window over a halted run in one of two forms, chosen by a parameter: after a death
 * with the upgrade button, in a pause with the resume button. Loading sets up the form and the
 * music volume, opening pauses the sound effects, and closing brings the music back. The buttons'
 * notifications serve telemetry and an advertisement here; PlatformingMinigameView acts on the
 * choice by reading the flow's last action.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Audio;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.Patterns.Observer;
using Kelzo.UI.Components;
using static GameConstants;

/// <summary>The window over a run: home and restart, with resume in a pause and the upgrades after the last heart.</summary>
public class PlatformingPopupView : View
{
    public const string PLATFORMING_POPUP_TYPE_KEY = PlatformingProgressTracker.POPUP_KIND_KEY;
    public const string POPUP_DEATH_KEY = PlatformingProgressTracker.DEATH_POPUP;
    public const string ADVERTISEMENT_RESTART_LOCATION_KEY = "Restart";

    internal FlowManager m_Flow = null!;
    internal AudioManager m_Audio = null!;
    internal SceneObject m_UpgradeButton = null!;
    internal SceneObject m_ResumeButton = null!;
    internal ActionUIButton m_OuterWindowButton = null!;
    internal UIButton m_HomeUIButton = null!;
    internal UIButton m_RestartUIButton = null!;
    internal UIButton m_ResumeUIButton = null!;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        m_Audio.SetMusicVolume(PAUSED_MUSIC_VOLUME);

        // Without the parameter the window takes its pause form.
        var hasDied = GetParameter(PLATFORMING_POPUP_TYPE_KEY) is POPUP_DEATH_KEY;
        m_UpgradeButton.SetActive(hasDied);
        m_ResumeButton.SetActive(!hasDied);
        // After a death there is no run to resume, so the outer button restarts. The view's
        // default action follows the same choice.
        m_OuterWindowButton.ActionKey = hasDied ? PLATFORMING_POP_UP_RESTART : FLOW_RESUME_KEY;
        m_Flow.CurrentViewNode?.DefaultAction = m_OuterWindowButton.ActionKey;

        if (hasDied)
            Telemetry.Run_Lost(Telemetry.CurrentLevel, $"{CurrentMissionTracker.CurrentCharacterRegion}");
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        // Stays null for a notification that comes from none of the three buttons.
        var option =
            m_HomeUIButton.IsFired(subject, args) ? "Home"
            : m_RestartUIButton.IsFired(subject, args) ? "Restart"
            : m_ResumeUIButton.IsFired(subject, args) ? "Resume"
            : null;
        // The resume button is on only in the pause form, so choices made after a death are not
        // reported as pause taps.
        if (option != null && m_ResumeButton.IsSwitchedOn)
            Telemetry.PauseButton_Tapped(option);

        // Character select shows it on the way back into the run.
        if (m_RestartUIButton.IsFired(subject, args) && !PlatformingMinigameView.IsCharacterSpecificMission)
        {
            // A mission with a prescribed character restarts without character select, so nothing
            // is prepared for it.
            GenericFunctions.HasRestartedMisson = true;
            AdvertisementHelper.PreloadAdvertisement(ADVERTISEMENT_RESTART_LOCATION_KEY, false);
        }
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // Listed as subjects so that their taps arrive in OnNotify.
        SubjectsList.AddRange(m_HomeUIButton, m_RestartUIButton, m_ResumeUIButton);
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        // On this mission the hub's configuration is still loaded, but its button is not shown.
        var isFirstMission =
            CurrentMissionTracker.CurrentCharacterRegion == eCharacter.ORVELLA
            && CurrentMissionTracker.CurrentMissionIndex == 0;
        if (!KelzoNetworkHubButtonManager.IsInstanceNull)
            KelzoNetworkHubButtonManager.Instance.Configuration?.Load();
        if (!isFirstMission && !KelzoNetworkHubButtonManager.IsInstanceNull)
            KelzoNetworkHubButtonManager.Instance.ShowHubButton(PAUSE_SCREEN_HUB_BUTTON_LOCATION, null);
        // Closing does not undo these two. After a resume the run view does so when its countdown
        // ends, so the effects stay silent until "GO".
        m_Audio.PauseAllLoopingSFX();
        m_Audio.PauseUISFX();
    }

    protected override void StartClosingSequence()
    {
        if (!KelzoNetworkHubButtonManager.IsInstanceNull)
            KelzoNetworkHubButtonManager.Instance.RemoveKelzoNetworkHubButton(true);
        base.StartClosingSequence();
    }

    protected override void OnViewClosed()
    {
        // Undoes the paused volume set in OnViewLoaded.
        m_Audio.SetMusicVolume(PLAYING_MUSIC_VOLUME);
        PlayMusic();
        base.OnViewClosed();
    }

    protected override void WhenFocusChanged(bool focused)
    {
        // Only the music has to follow the focus, as the effects were already paused when the
        // window opened.
        if (focused)
        {
            PlayMusic();
            return;
        }
        m_Audio.PauseMusic();
        m_Audio.PauseUIMusic();
    }

    private void PlayMusic()
    {
        m_Audio.PlayMusic();
        m_Audio.PlayUIMusic();
    }
}
