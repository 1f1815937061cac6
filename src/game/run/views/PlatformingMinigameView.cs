/*
 * Takes one mission from loading to saving. Loading builds the level and, if the mission
 * prescribes no character, asks for character select. Opening initializes the level controller and
 * starts the run at once for a prescribed character; otherwise OnFocusGain starts it after the
 * choice. Closing collects leftover power, lifts any pause, resets the progress and saves.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Audio;
using Kelzo.Flow;
using Kelzo.Pausing;
using Kelzo.Saving;
using static GameConstants;

/// <summary>The screen of one mission: builds the level, starts the run, and acts on what its popups decide.</summary>
public partial class PlatformingMinigameView : MinigameView
{
    /// <summary>What the run view keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool IsCharacterSpecificMission;
    }

    /// <summary>
    /// Static, because PlatformingPopupView asks for the flag without a reference to the run view.
    /// </summary>
    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string ADVERTISEMENT_HOME_LOCATION_KEY = "HomeButton";

    internal GameProgressTracker m_GameProgress = null!;
    internal FlowManager m_Flow = null!;
    internal AudioManager m_Audio = null!;
    internal LevelParser m_Parser = null!;
    internal LevelBuilder m_Builder = null!;
    internal LevelController m_LevelController = null!;
    internal PlatformingMusic m_PlatformingMusic = null!;
    internal Countdown m_Countdown = null!;

    private eCharacter m_MissionCharacter;
    /// <summary>
    /// Restart does not clear this sum: 5 from a lost try and 7 from the next are reported as 12.
    /// </summary>
    private int m_AmountGained;

    /// <summary>Whether the mission being played leaves no choice of character.</summary>
    public static bool IsCharacterSpecificMission
    {
        get => Own.IsCharacterSpecificMission;
        private set => Own.IsCharacterSpecificMission = value;
    }

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        // Removing the handler first keeps a repeated load from counting each gain twice.
        m_GameProgress.PowerAcquired -= OnPowerAcquired;
        m_GameProgress.PowerAcquired += OnPowerAcquired;

        var region = CurrentMissionTracker.CurrentCharacterRegion;
        LevelLoader.Load(m_Parser, m_Builder, region, CurrentMissionTracker.CurrentMissionIndex);

        // A missing parameter, or one of another type, becomes NONE, which means that the player
        // chooses.
        m_MissionCharacter = GetParameter(CHARACTER_SPECIFIC_MISSION) as eCharacter? ?? eCharacter.NONE;
        if (m_MissionCharacter == eCharacter.NONE)
            m_Flow.TriggerAction(GO_TO_CHARACTER_SELECT_POPUP_KEY);

        VoiceoverFrequencies.Instance.ResetInGameCounts();
        Telemetry.Mission_Started(Telemetry.CurrentLevel, $"{region}");
    }

    protected override void StartOpeningSequence() => FadingOverlay.Instance.Uncover(base.StartOpeningSequence);

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        m_PlatformingMusic.PlayBackgroundMusic();
        m_LevelController.Initialize();

        // Written at each opening, true or false, so that the value of an earlier mission does not
        // linger.
        IsCharacterSpecificMission = m_MissionCharacter != eCharacter.NONE;
        if (!IsCharacterSpecificMission)
            return;
        m_PlatformingMusic.PlayAmbientSFX();
        m_LevelController.Play(m_MissionCharacter);
    }

    protected override void StartClosingSequence()
    {
        // The caller may pass its own fade time; it matters only on the way to the main menu.
        var fadeTime = GetParameter(OUTRO_FADE_TIME_KEY) as float? ?? FadingOverlay.DEFAULT_FADE_IN_TIME;
        if (this.IsLeavingForMainMenu)
            FadingOverlay.Instance.FadeIn(base.StartClosingSequence, fadeTime);
        else
            base.StartClosingSequence();
    }

    protected override void OnViewClosed()
    {
        AdvertisementHelper.PreloadAdvertisement(ADVERTISEMENT_HOME_LOCATION_KEY, false);
        // Comes before the telemetry below, so that power acquired through it is still part of the
        // reported amount.
        m_Builder.FlimpPowerPool.CollectLeftoverFlimpPower();
        m_PlatformingMusic.StopAmbientSFX();
        // Leaving from the popup gets here with the pause still on, and it would otherwise outlast
        // this view.
        PauseManager.Instance.Resume();
        Telemetry.FlimpPower(GenericFunctions.GetFlimpPowerCountBracket(m_AmountGained));
        base.OnViewClosed();
        PlatformingProgressTracker.Instance.Reset();
        DataManager.Instance.SaveDataToDisk();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // At teardown the tracker may be gone before this view.
        if (!GameProgressTracker.IsInstanceNull)
            m_GameProgress.PowerAcquired -= OnPowerAcquired;
    }

    private void OnPowerAcquired(int count, int amount) => m_AmountGained += amount;
}
