/*
 * Runs the upgrade screen from loading to closing and carries out a purchase once the player has
 * confirmed it. The confirmation takes the focus away; when it returns, OnFocusGain works out from
 * the last view and the last button whether a board was told yes. CompletePurchase then lets that
 * board pay and level up, starts the counter's icon effect and refreshes the list. m_IsPaused, set
 * in LoseFocus and cleared in OnFocusGain, holds back the inactivity prompt and the pulse of the
 * exit.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Cameras;
using Kelzo.Flow;
using Kelzo.UI.Components;
using Kelzo.UI.Scrollers;
using Kelzo.Utilities;

/// <summary>The screen on which currency buys levels of the super powers: a list with a board for each character.</summary>
public partial class FlimpUpgradeView : View
{
    public const float WAIT_BETWEEN_PULSE = 2;
    public const int NUMBER_OF_PULSE = 2;
    public const float MAX_PULSE_SIZE = 0.1f;
    public const string MAIN_MENU_MUSIC = "ZKWGT_Music_Menu";

    internal AudioManager m_Audio = null!;
    internal FlowManager m_Flow = null!;
    internal FTUXSaveManager m_FTUX = null!;
    internal ScrollItemController m_ScrollItemController = null!;
    internal ScrollBar m_ScrollBar = null!;
    internal FlimpScrollData m_Scrolldata = null!;
    internal FlimpPowerCounterUpgradeScreen m_FlimpPowerScreen = null!;
    internal SoundClip? m_Music;

    /// <summary>Holds the halo round the way out, which comes down only once the first purchase ever is made.</summary>
    internal UIPanel m_Panel = null!;
    internal ObjectPulse m_ObjectPulse = null!;

    private readonly Timer m_WaitButtonPulse = new();
    private bool m_IsPaused;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        if (m_FTUX.FlimpUpgradeFTUX && GenericFunctions.CanPurchaseFlimpUpgrade())
            HoldBackExit();

        m_Audio.SetMusicAsLooping(true);
        // Stays off while the view is open; OnViewClosed turns it on again.
        CameraManager.Instance.MainCamera.Enabled = false;
        base.OnViewLoaded(parameters);
        m_ScrollItemController.ScrollData = m_Scrolldata;
        // Sorting is asked for on loading only. The later refreshes pass false, so a purchase does
        // not reorder the list in front of the player.
        m_Scrolldata.RefreshState(sort: true);

        if (FromViewKey == GameConstants.MAIN_MENU_VIEW)
            m_Audio.PlayMusic(MAIN_MENU_MUSIC);
        else
            m_Audio.PlayMusic(m_Music);
    }

    public override void LoseFocus(Dictionary<string, object?> parameters)
    {
        m_IsPaused = true;
        m_InactivityTimer?.Stop();
        base.LoseFocus(parameters);
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        PlayOnEnterVO();
    }

    protected override void OnFocusLost()
    {
        base.OnFocusLost();
        foreach (var board in m_Scrolldata.Boards)
            board.OnPause();
    }

    protected override void OnFocusGain()
    {
        // Read first: the base lets the flow go on with whatever is queued.
        var (lastView, answer) = (m_Flow.LastActiveViewKey, m_Flow.LastUsedActionKey);
        var asking = GetParameter(FlimpSuperPowerUpgradeBoard.BOARD_SCRIPT) as FlimpSuperPowerUpgradeBoard;
        base.OnFocusGain();
        // Has to precede the restart, which does nothing while paused.
        m_IsPaused = false;
        RestartInactivityTimer();

        if (lastView == GameConstants.CONFIRMATION_POP_UP && answer == GameConstants.YES_BUTTON_KEY && asking != null)
        {
            // The boards are not resumed on this path: the counter's effect keeps them paused and
            // resumes them when it ends.
            CompletePurchase(asking);
            return;
        }

        foreach (var board in m_Scrolldata.Boards)
            board.OnResume();
        // A refusal changes nothing, but after another view the levels or the currency may differ,
        // so the boards are read again.
        if (lastView != GameConstants.CONFIRMATION_POP_UP)
            m_Scrolldata.RefreshState(sort: false);
    }

    protected override void OnViewClosed()
    {
        // Dropped before the voice is stopped, so a voiceover callback that still arrives finds no
        // timer and starts no new prompt.
        m_InactivityTimer = null;
        VoiceoverManager.Instance.Stop();
        base.OnViewClosed();
        CameraManager.Instance.MainCamera.Enabled = true;
    }

    protected override void EachFrame()
    {
        // Scrolling counts as activity and starts the 12 seconds again.
        if (m_ScrollItemController.IsScrolling || m_ScrollBar.IsUserScrolling)
            RestartInactivityTimer();
        m_InactivityTimer?.Update();
        if (!m_IsPaused)
            m_WaitButtonPulse.Update();
    }

    /// <summary>
    /// Nothing pulses yet, because the first wait is started by CompletePurchase. From then on the
    /// timer plays the pulse and the pulse is handed WaitForNextPulse, so the two take turns with 2
    /// seconds between them.
    /// </summary>
    private void HoldBackExit()
    {
        m_Panel.HideImmediate();
        m_ObjectPulse.InitPulse(m_ObjectPulse.SceneObject, NUMBER_OF_PULSE, maxPulseSize: MAX_PULSE_SIZE);
        m_WaitButtonPulse.OnDone = () => m_ObjectPulse.PlayPulse(WaitForNextPulse, looping: false);
    }

    private void WaitForNextPulse() => m_WaitButtonPulse.Start(WAIT_BETWEEN_PULSE);

    private void CompletePurchase(FlimpSuperPowerUpgradeBoard board)
    {
        // Tested before the flag is cleared below, so only the first purchase starts the pulsing.
        if (m_FTUX.FlimpUpgradeFTUX)
            WaitForNextPulse();
        m_FTUX.FlimpUpgradeFTUX = false;
        m_Panel.Show();

        // After a purchase there is no more prompting until the view is opened again.
        m_InactivityTimer = null;
        // The purchase comes before the effect, whose drain needs the reduced currency as its
        // target, and before the refresh, which uses up the skip flag set by the board.
        board.OnPurchaseComplete();
        m_FlimpPowerScreen.BeginIconTransitions(board);
        m_Scrolldata.RefreshState(sort: false);
    }
}
