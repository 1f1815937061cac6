/*
 * Decides when the map nudges the player: a shade and pulse for the first upgrade, voice lines or
 * a pulse after idling, a zoom back to the default, and instruction lines. StartInactivityTracking
 * arms two timers, UpdateInactivity steps them each frame and resets them while the user
 * interacts, and their handlers arm them again once a prompt has ended. DoFlimpUpgradeFTUX takes
 * precedence: while it holds, the idle lines and instruction lines keep quiet so that the upgrade
 * prompt stands alone.
 */
using Timer = Kelzo.Utilities.Timer;

// What the map says and shows to a child who is new to it, has stopped, or can buy an upgrade.
public partial class MainMenuView
{
    /// <summary>
    /// Seconds without input before the first prompt. Later prompts wait for
    /// NORMAL_INACTIVITY_TIME, counted from the end of the previous line or pulse.
    /// </summary>
    private const float INITIAL_INACTIVITY_TIME = 8;
    private const float NORMAL_INACTIVITY_TIME = 12;
    private const float ZOOM_INACTIVITY_TIME = 20;
    private const float TARGET_ALPHA = 0.8f;
    private const string INACTIVITY_VO = "MAIN_MENU_INACTIVITY_RANDOM";
    private const string FIRST_VISIT_INACTIVITY_VO = "MAIN_MENU_INACTIVITY_FTUX_RANDOM";
    private const string ZOOM_HINT_VO = "MAIN_MENU_HINT_ZOOM";
    private const string EDGE_HINT_VO = "MAIN MENU_EDGE_TRACKING_HINT";

    internal UpgradeUIButton m_UpgradeButton = null!;
    internal ObjectPulse m_ObjectPulse = null!;
    internal SceneObject m_UpgradePulseObject = null!;
    internal Renderer m_FlimpUpgradeBlackQuad = null!;
    internal FlimpUpgradeFTUX m_FlimpUpgradeFTUX = null!;
    internal VOHint m_GoFlimpUpgradeScreen = null!;

    private readonly Timer m_ZoomInactivityTimer = new();
    private Timer? m_InactivityTimer;

    /// <summary>The child has yet to hold enough for a first upgrade, and sees no upgrade button.</summary>
    public static bool BeforeFlimpUpgradeFTUX =>
        FTUXSaveManager.Instance.FlimpUpgradeFTUX && !GenericFunctions.CanPurchaseFlimpUpgrade();

    /// <summary>
    /// Needs both the saved flag and enough to buy an upgrade, so it can turn true or false within
    /// one visit. That is why callers ask again instead of keeping the answer.
    /// </summary>
    private bool DoFlimpUpgradeFTUX => m_FTUX.FlimpUpgradeFTUX && GenericFunctions.CanPurchaseFlimpUpgrade();

    private void InitUpgradePulse() =>
        m_ObjectPulse.InitPulse(
            m_UpgradePulseObject,
            ObjectPulse.DEFAULT_NUM_PULSES,
            ObjectPulse.DEFAULT_PULSE_SPEED,
            ObjectPulse.DEFAULT_MAX_SIZE,
            ObjectPulse.DEFAULT_MIN_SIZE
        );

    /// <summary>
    /// Reached when the view loads without a payoff, and again from ResumeAfterJingle, so it has to
    /// bear being called more than once in a visit.
    /// </summary>
    private void FlimpUpgradePulseFTUX()
    {
        if (!DoFlimpUpgradeFTUX)
        {
            // Outside the first-upgrade prompt, a player who can afford an upgrade gets only the
            // spoken hint, with no shade or pulse.
            if (GenericFunctions.CanPurchaseFlimpUpgrade())
                m_GoFlimpUpgradeScreen.StartHint();
            return;
        }

        var shade = m_FlimpUpgradeBlackQuad.OwnMaterial;
        // A fully clear shade means the prompt has not begun. Once the tween has raised the alpha
        // above 0, further calls skip this block and only repeat the pulse, so BeginFTUX and the
        // fade to 0.8 don't start twice.
        if (shade.Color.A == 0)
        {
            m_FlimpUpgradeBlackQuad.SceneObject.SetActive(true);
            m_FlimpUpgradeFTUX.BeginFTUX();
            Tween
                .Value(
                    () => shade.Color.A,
                    alpha => shade.Color = shade.Color.WithAlpha(alpha),
                    TARGET_ALPHA,
                    TIME_TO_FADE
                )
                .WithEase(Ease.InOutQuad)
                .OwnedBy(this);
        }
        m_ObjectPulse.PlayPulse();
    }

    private void StartInactivityTracking()
    {
        if (DoFlimpUpgradeFTUX || IsGameCompleted)
            return;

        // With the game complete there is nothing left to urge the player towards, so the timer
        // for lines and pulses is not created.
        if (!m_GameProgress.IsGameComplete())
        {
            m_InactivityTimer = new(INITIAL_INACTIVITY_TIME) { OnDone = OnInactivity };
            m_InactivityTimer.Start();
        }
        m_ZoomInactivityTimer.Start(ZOOM_INACTIVITY_TIME);
    }

    // Dropped rather than stopped, or a line or pulse that ends later would start the prompts under another view.
    private void StopInactivityTracking()
    {
        m_InactivityTimer = null;
        m_ZoomInactivityTimer.Stop();
    }

    private void UpdateInactivity()
    {
        // Null until StartInactivityTracking creates it, and again after StopInactivityTracking.
        if (m_InactivityTimer is null)
            return;

        // Both waits begin again on each frame with input, so a prompt needs an unbroken stretch
        // of stillness.
        if (m_NavigationManager.IsUserInteracting)
        {
            m_InactivityTimer.Restart();
            m_ZoomInactivityTimer.Restart();
        }
        m_InactivityTimer.Update();
        m_ZoomInactivityTimer.Update();
    }

    private void OnInactivity()
    {
        // Asked again here because the upgrade may have become affordable since tracking started.
        if (DoFlimpUpgradeFTUX)
            return;

        // The range excludes 2, so the roll is 0 or 1: an affordable upgrade gets the pulse about
        // half of the time and a spoken line otherwise.
        if (GenericFunctions.CanPurchaseFlimpUpgrade() && Dice.Range(0, 2) == 0)
        {
            m_ObjectPulse.PlayPulse(RestartInactivityTimer);
            return;
        }

        var line = m_DoIntroReveal ? FIRST_VISIT_INACTIVITY_VO : INACTIVITY_VO;
        // A line that could not start is answered by restarting the timer here; otherwise the
        // callback does it. Without this branch one refused line would end the prompts for the
        // visit.
        if (!GenericFunctions.PlayVoiceover(line, _ => RestartInactivityTimer()))
            RestartInactivityTimer();
        m_TrackingIconManager.OnInactivity();
    }

    /// <summary>
    /// Does nothing once tracking has been stopped, which lets late callbacks call it freely.
    /// </summary>
    private void RestartInactivityTimer() => m_InactivityTimer?.Start(NORMAL_INACTIVITY_TIME);

    private void OnZoomInactivity()
    {
        // Removing before adding keeps a single subscription, even if an earlier zoom never
        // reported its end.
        m_NavigationManager.m_OnZoomComplete -= OnZoomedBack;
        m_NavigationManager.m_OnZoomComplete += OnZoomedBack;
        m_NavigationManager.SetZoomTo(
            MainMenuConstants.MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE,
            MainMenuConstants.MAIN_MENU_DEFAULT_ZOOM_LENGTH
        );
    }

    private void OnZoomedBack()
    {
        m_NavigationManager.m_OnZoomComplete -= OnZoomedBack;
        // The wait starts only when the zoom has finished, so the time spent zooming doesn't count
        // towards the next one.
        m_ZoomInactivityTimer.Start();
    }

    private void PlayInstructionVoiceovers()
    {
        if (DoFlimpUpgradeFTUX)
            return;

        // At most one hint is spoken for each call, and zoom comes first. The edge hint waits for
        // a later call, and for at least one active tracking icon to talk about.
        if (!GenericFunctions.HasVOPlayed(ZOOM_HINT_VO))
            PlayOnce(ZOOM_HINT_VO);
        else if (!GenericFunctions.HasVOPlayed(EDGE_HINT_VO) && m_TrackingIconManager.NumberOfActiveTrackingIcons() > 0)
            PlayOnce(EDGE_HINT_VO);

        static void PlayOnce(string line)
        {
            // Marked before playing, so a second request finds it already played. The last
            // callback takes the mark back, which makes the hint due again.
            GenericFunctions.SetVOAsPlayed(line, true);
            GenericFunctions.PlayVoiceover(line, null, _ => GenericFunctions.SetVOAsPlayed(line, false));
        }
    }
}
