/*
 * Handles the map losing and regaining focus. Each sequence does its own work first and then
 * passes on to the base class, directly or as the callback of a fade. An ad takes a short way
 * through that skips the map's own changes, except for the cover over the tracking icons.
 * OnFocusGain decides how the map continues, based on the last view and the state of the payoff.
 */
using Kelzo.Audio.Voiceovers;
using Kelzo.UI.Views.Dialogs;

// Other views over the map: the upgrades, a dialog, the outro.
public partial class MainMenuView
{
    private const string RESET_CONFIRM_MSG = "RESET_ALL_CONFIRM_MSG";
    private const string CANCEL_BUTTON_MSG = "CANCEL_BUTTON_MSG";

    // While an advertisement is on screen the map leaves everything as it is.
    protected override void StartFocusLosingSequence()
    {
        // The edge icons would show through whatever lies over the map.
        m_TrackingIconManager.SetMapCovered(true);
        if (IsAdShowing)
        {
            // The base sequence still has to run, or the change of focus would not go through.
            base.StartFocusLosingSequence();
            return;
        }

        HidePanels();
        StopInactivityTracking();
        if (LeavingAction != GameConstants.GO_TO_OUTRO_VIDEO)
        {
            base.StartFocusLosingSequence();
            return;
        }

        m_MaelstromWrapper.Stop();
        m_Audio.StopMusic(fadeOut: true);
        VoiceoverManager.Instance.Stop();
        // The base sequence is handed to the overlay as a callback, so focus is given up after the
        // fade and not during it.
        FadingOverlay.Instance.FadeIn(base.StartFocusLosingSequence, TIME_TO_FADE);
    }

    protected override void OnFocusLost()
    {
        if (!IsAdShowing)
            m_FlimpUpgradeBlackQuad.SceneObject.SetActive(false);
        base.OnFocusLost();
    }

    protected override void StartFocusGainingSequence()
    {
        if (IsAdShowing)
        {
            base.StartFocusGainingSequence();
            return;
        }

        // Done while the overlay still covers the map, so the change is not seen happening.
        if (LastViewKey == GameConstants.OUTRO_VIEW)
            ShowGameCompletedVisuals();
        FadingOverlay.Instance.Uncover(base.StartFocusGainingSequence, TIME_TO_FADE);
    }

    protected override void OnFocusGain()
    {
        base.OnFocusGain();
        // Comes before the ad check because the cover is also set before it when focus is lost;
        // otherwise the icons would stay covered after an ad.
        m_TrackingIconManager.SetMapCovered(false);
        if (IsAdShowing)
            return;

        if (!m_FTUX.FlimpUpgradeFTUX)
            m_ObjectPulse.StopPulse(true);

        // The order matters: a return from the outro asks about a reset even if the payoff is
        // complete too.
        if (LastViewKey == GameConstants.OUTRO_VIEW)
            ShowResetPrompt();
        else if (m_MainMenuPayoff.CurrentState is MainMenuUltimatePayoffState { HasStartedOutro: true } ultimate)
            ultimate.IsDone = true;
        else if (m_MainMenuPayoff.IsPayoffComplete) // Otherwise a dialog came and went, and the payoff plays on.
        {
            // The available missions are settled before the buttons load their states, so that the
            // buttons can reflect them.
            m_GameProgress.SetAvailableMissions(shuffle: false, isPayoff: false);
            m_MissionManager.LoadAllMissionButtonStates();
            ReturnToNormalFlow();
            PlayMenuMusic();
        }
        m_UpgradeButton.RefreshVisualStartState();
    }

    private static void ShowResetPrompt()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = RESET_CONFIRM_MSG,
            ConfirmButtonText = GameConstants.CONFIRM_BUTTON_MSG,
            CancelButtonText = CANCEL_BUTTON_MSG,
        };
        dialog.Cancelled += DialogBuilder.CloseDialog;
        dialog.Confirmed += DialogBuilder.CloseDialog;
        // Handlers run in the order they were added, so the dialog closes before the reset begins.
        // Cancelling only closes it.
        dialog.Confirmed += GenericFunctions.Reset;
        dialog.ShowDialog();
    }
}
