/*
 * Runs the world map from load to close. OnViewLoaded sets up the parts and fixes two facts that
 * steer the rest: m_DoIntroReveal and m_HasCompletedMission. StartOpeningSequence then takes one
 * of three routes, the intro reveal, a win, or a plain visit with a flight to an open mission, and
 * they meet in OnOpeningComplete, which lets the base class finish opening. OnViewOpened starts
 * the payoff or the advertisement and the decorations, and ReturnToNormalFlow brings in panels,
 * sound and idle prompts. The timers only advance through EachFrame.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.Sprites;
using Kelzo.UI.Components;
using Timer = Kelzo.Utilities.Timer;

/// <summary>The world map. It has no rules of its own: it starts the map's parts in order, and says what is shown when.</summary>
public partial class MainMenuView : View
{
    private const float INTRO_DELAY_TIME = 0.5f;
    private const float INTRO_TIME_TO_FADE = 1.5f;
    private const float JINGLE_TIME_TO_FADE = 2.5f;
    private const float TIME_TO_FADE = 0.5f;
    private const float SETTINGS_IPHONE_SCALE = 1.2f;
    private const string ACTION_PARAMETER = "ACTION";
    private const string WELCOME_BACK_VO = "MAIN_MENU_WELCOME_BACK";
    private const string FIRST_MISSION_VO = "MAIN_MENU_FIRST_MISSION_APPEARS";
    private const string MAIN_MENU_HUB_BUTTON_LOCATION = "MainMenu";

    private static readonly Vector3 SETTINGS_IPHONE_POSITION = new(-50, -50, -0.01f);

    internal AudioManager m_Audio = null!;
    internal FlowManager m_Flow = null!;
    internal FTUXSaveManager m_FTUX = null!;
    internal GameProgressTracker m_GameProgress = null!;
    internal NavigationManager m_NavigationManager = null!;
    internal TrackingIconManager m_TrackingIconManager = null!;
    internal MissionButtonManager m_MissionManager = null!;
    internal MainMenuPayoffContext m_MainMenuPayoff = null!;
    internal IntroReveal m_IntroReveal = null!;
    internal SceneObject m_CompletedVisual = null!;
    internal UIPanel m_UpgradeButtonPanel = null!;
    internal UIPanel m_SettingsButtonPanel = null!;
    internal MapObjectSpawner? m_BirdsController;
    internal MapObjectSpawner? m_CloudsController;
    internal BalloonsManager? m_BalloonsManager;

    private readonly Timer m_IntroDelayTimer = new(INTRO_DELAY_TIME);
    private bool m_DoIntroReveal;
    private bool m_HasCompletedMission;

    private string LastViewKey => m_Flow.LastActiveViewKey;
    private bool IsGameCompleted => m_FTUX.IsGameCompleted;

    /// <summary>The action that is closing the view or taking its focus.</summary>
    private string? LeavingAction => GetParameter(ACTION_PARAMETER) as string;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        GameProgressTracker.PrewarmInstance();
        m_GameProgress.SetAvailableMissions(shuffle: false, isPayoff: false);

        // The reveal belongs to the arrival from the tutorial; any other previous view gets the
        // ordinary opening.
        m_DoIntroReveal = LastViewKey == GameConstants.TUTORIAL_VIEW_KEY;
        // A parameter that is missing or of another type counts as NONE, meaning that no level was
        // just won.
        var winner = GetParameter(GameConstants.COMPLETED_LEVEL_CHARACTER) as eCharacter? ?? eCharacter.NONE;
        m_MissionManager.Init(winner, m_DoIntroReveal);
        // Has to follow Init, which is given the winner. The button it finds, not the parameter
        // itself, decides whether this visit has a payoff.
        m_HasCompletedMission = m_MissionManager.LastMissionButtonCompleted is not null;
        // Hidden at once, without animation, so the buttons are not already on show when the
        // overlay uncovers the map.
        if (m_DoIntroReveal)
            m_MissionManager.NewlyAvailableMissions.ForEach(mission => mission.HidePlayButton(immediate: true));

        m_NavigationManager.Init();
        m_TrackingIconManager.Init();
        m_MaelstromWrapper.Init();

        // Only now: the buttons and the camera have both read which mission was played.
        CurrentMissionTracker.CurrentCharacterRegion = eCharacter.NONE;
        CurrentMissionTracker.CurrentMissionIndex = CurrentMissionTracker.NO_MISSION;

        // After a win the menu music and the upgrade prompt are held back, and ResumeAfterJingle
        // brings them in once both jingle and payoff are over.
        if (m_HasCompletedMission)
            m_MainMenuPayoff.InitPayoff();
        else
        {
            ShowGameCompletedVisuals();
            FlimpUpgradePulseFTUX();
            PlayMenuMusic();
        }

        InitUpgradePulse();
        if (LastViewKey == GameConstants.SETTINGS_VIEW)
            Telemetry.HomeButton_Tapped(GameConstants.SETTINGS_VIEW);
        if (m_DoIntroReveal)
            m_IntroReveal.InitReveal(OnIntroCompleted);
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // Handlers are attached once here; the timers themselves are started later, by the opening
        // sequence and by StartInactivityTracking.
        m_IntroDelayTimer.OnDone = OnIntroDelayComplete;
        m_ZoomInactivityTimer.OnDone = OnZoomInactivity;
        PrepareAdvertisement();
        // The rest is layout for phones only: a settings button 1.2 times as large, moved to its
        // own position.
        if (GenericFunctions.IsTablet())
            return;

        m_SettingsButtonPanel
            .GetBelow<KelzoSprite>(includeInactive: true)
            ?.Transform.LocalScale = new(SETTINGS_IPHONE_SCALE, SETTINGS_IPHONE_SCALE, 1);
        m_SettingsButtonPanel.Transform.LocalPosition = SETTINGS_IPHONE_POSITION;
    }

    /// <summary>
    /// These timers stand still unless stepped here. The jingle timer exists only after
    /// PlayPayoffJingle.
    /// </summary>
    protected override void EachFrame()
    {
        m_IntroDelayTimer.Update();
        m_JingleTimer?.Update();
        UpdateInactivity();
    }

    /// <summary>
    /// Leaves out the base call on purpose: OnOpeningComplete makes it when the chosen route has
    /// ended, so the view doesn't count as open during a fade, reveal or flight.
    /// </summary>
    protected override void StartOpeningSequence()
    {
        if (m_DoIntroReveal)
        {
            PlayMenuMusic();
            // The reveal plays once the overlay is gone, and its end leads through
            // OnIntroCompleted to OnOpeningComplete.
            FadingOverlay.Instance.Uncover(m_IntroReveal.Play, INTRO_TIME_TO_FADE);
            return;
        }

        if (LastViewKey == GameConstants.INTRO_VIDEO_VIEW && !IsGameCompleted)
            GenericFunctions.PlayVoiceover(WELCOME_BACK_VO);
        if (!m_HasCompletedMission)
            m_NavigationManager.SetZoom(1);

        // The jingle needs a win, an overlay still covering the map and music that isn't muted. It
        // also sets the pace of the fade: 2.5 seconds with it, 0.5 without.
        var playsJingle = m_HasCompletedMission && FadingOverlay.Instance.IsShowing && IsMusicEnabled;
        if (playsJingle)
            PlayPayoffJingle();
        FadingOverlay.Instance.Uncover(OnFadeComplete, playsJingle ? JINGLE_TIME_TO_FADE : TIME_TO_FADE);
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        ReloadHubButtonDocument();
        // The advertisement waits for the payoff to call back, so the two don't overlap.
        if (m_HasCompletedMission)
            m_MainMenuPayoff.StartPayoff(DisplayAdvertisement);
        else
            DisplayAdvertisement();

        // The decorations are optional, and a map without them opens just the same.
        m_BirdsController?.StartSpawning();
        m_CloudsController?.StartSpawning();
        m_BalloonsManager?.StartBalloons();
    }

    protected override void StartClosingSequence()
    {
        HidePanels();
        // Leaving for a platforming run covers the screen first, and the base class closes the
        // view only when that fade ends. Other actions close at once.
        if (LeavingAction == GameConstants.GO_TO_PLATFORMING_KEY)
            FadingOverlay.Instance.FadeIn(base.StartClosingSequence, TIME_TO_FADE);
        else
            base.StartClosingSequence();
    }

    protected override void OnViewClosed()
    {
        m_BirdsController?.StopSpawning();
        m_CloudsController?.StopSpawning();
        m_TrackingIconManager.ClearTracking();
        m_MaelstromWrapper.Stop();

        // The line that a flimp says as its mission starts goes on into the run.
        if (
            m_Flow.LastUsedActionKey
            is not (GameConstants.GO_TO_PLATFORMING_KEY or GameConstants.GO_TO_PLATFORMING_LOADING_KEY)
        )
            VoiceoverManager.Instance.Stop();
        base.OnViewClosed();
    }

    /// <summary>
    /// A win or a finished game opens straight away. Otherwise the map rests for half a second
    /// before the camera flies to a mission.
    /// </summary>
    private void OnFadeComplete()
    {
        if (m_HasCompletedMission || IsGameCompleted)
            OnOpeningComplete();
        else
            m_IntroDelayTimer.Start();
    }

    private void OnIntroDelayComplete()
    {
        var open = m_MissionManager.GetAllAvailableMissions();
        // With no mission to fly to, no arrival event would come, so the opening has to be
        // completed here.
        if (open.Count == 0)
        {
            OnOpeningComplete();
            return;
        }

        if (FadingOverlay.Instance.IsShowing)
            FadingOverlay.Instance.FadeOut(null, TIME_TO_FADE);
        // Subscribed before the flight starts, so that its end can't be missed.
        m_NavigationManager.m_OnMoveToTargetComplete += OnOpeningComplete;
        // The upper bound is excluded, so with three open missions the index is 0, 1 or 2.
        m_NavigationManager.FlyTo(open[Dice.Range(0, open.Count)].Transform.Position);
    }

    private void OnIntroCompleted()
    {
        GenericFunctions.PlayVoiceover(FIRST_MISSION_VO);
        OnOpeningComplete();
    }

    private void OnOpeningComplete()
    {
        // Without this, a later flight of the camera would run the opening again. On routes that
        // never subscribed, the removal does nothing.
        m_NavigationManager.m_OnMoveToTargetComplete -= OnOpeningComplete;
        // Calls the base version explicitly, as this class's own override would start the whole
        // sequence over.
        base.StartOpeningSequence();
    }

    private void ReturnToNormalFlow()
    {
        VoiceoverManager.Instance.Resume();
        m_TrackingIconManager.LoadTrackingIcons();
        DisplayPanels();
        // If the jingle is still playing, OnJingleDone does this later. Calling it now would cut
        // the jingle off with the menu music.
        if (m_JingleTimer is null or { IsDone: true })
            ResumeAfterJingle();
        StartInactivityTracking();
        PlayInstructionVoiceovers();
    }

    /// <summary>
    /// Three cases follow from the two conditions: before the first upgrade is affordable, settings
    /// without the upgrade button; while its prompt is due, the upgrade button alone; afterwards,
    /// both.
    /// </summary>
    private void DisplayPanels()
    {
        if (!DoFlimpUpgradeFTUX)
        {
            m_SettingsButtonPanel.Show();
            // The hub button also waits for a first completed mission and for its manager to
            // exist.
            if (m_GameProgress.TotalMissionsCompleted() > 0 && !KelzoNetworkHubButtonManager.IsInstanceNull)
                KelzoNetworkHubButtonManager.Instance.ShowHubButton(MAIN_MENU_HUB_BUTTON_LOCATION, null);
        }
        if (!BeforeFlimpUpgradeFTUX)
            m_UpgradeButtonPanel.Show();
    }

    // A document changed on the server reaches the button the next time the map opens, not only at the next launch.
    private static void ReloadHubButtonDocument()
    {
        if (!KelzoNetworkHubButtonManager.IsInstanceNull)
            KelzoNetworkHubButtonManager.Instance.Configuration?.Load();
    }

    private void HidePanels()
    {
        m_SettingsButtonPanel.Hide();
        m_UpgradeButtonPanel.Hide();
        if (!KelzoNetworkHubButtonManager.IsInstanceNull)
            KelzoNetworkHubButtonManager.Instance.RemoveKelzoNetworkHubButton(true);
    }

    /// <summary>
    /// Does nothing until the game is completed. From then on the completed visual stands in for
    /// the maelstrom, so its sound and its part in the reveal are switched off.
    /// </summary>
    private void ShowGameCompletedVisuals()
    {
        if (!IsGameCompleted)
            return;

        PlayMenuMusic();
        m_CompletedVisual.SetActive(true);
        m_MaelstromWrapper.Stop();
        m_IntroReveal.DisableMaelstrom();
    }
}
