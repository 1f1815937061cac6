using Kelzo.Utilities;

// The greeting, and the prompts for a child who could buy something and does not.
public partial class FlimpUpgradeView
{
    public const float INACTIVITY_TIME = 12;
    public const string INTRO_VO = "UPGRADE_SCREEN_INTRO";
    public const string INACTIVITY_VO = "UPGRADE_SCREEN_INACTIVITY_PROMPT";
    public const string NO_MONEY_VO = "UPGRADE_SCREEN_NO_MONEY";
    public const string FULLY_UPGRADED_VO = "UPGRADE_SCREEN_FULLY_UPGRADED";

    /// <summary>None when there is nothing to prompt for.</summary>
    private Timer? m_InactivityTimer;

    private void PlayOnEnterVO()
    {
        if (m_Scrolldata.Boards.All(board => board.IsMaxed))
        {
            GenericFunctions.PlayVoiceover(FULLY_UPGRADED_VO);
        }
        else if (GenericFunctions.CanPurchaseFlimpUpgrade())
        {
            m_InactivityTimer = new(INACTIVITY_TIME) { OnDone = PlayInactivityPrompt };
            RestartInactivityTimer();
            GenericFunctions.PlayVoiceover(INTRO_VO, m_FTUX.FlimpUpgradeFTUX ? _ => PlayInactivityPrompt() : null);
        }
        else
        {
            GenericFunctions.PlayVoiceover(NO_MONEY_VO);
        }
    }

    private void PlayInactivityPrompt()
    {
        if (m_InactivityTimer is null || m_IsPaused)
            return;

        // A line that is refused as too recent never reports its end.
        RestartInactivityTimer();
        GenericFunctions.PlayVoiceover(INACTIVITY_VO, _ => RestartInactivityTimer());
    }

    private void RestartInactivityTimer()
    {
        if (!m_IsPaused)
            m_InactivityTimer?.Restart();
    }
}
