/*
 * Runs the tutorial screen from load to close. Loading hands the chosen character to the tutorial
 * manager and starts adding up the currency gained. Opening starts the lessons and the ambient
 * sound, and closing stops them and marks the tutorial as done. CleanUpFlimpPower takes the sum
 * back; closing and destruction both call it, so it has to stand being called twice.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Flow;
using Kelzo.UI.Components;

/// <summary>The tutorial's screen. However it is left, the tutorial counts as done and its currency is taken back.</summary>
public class TutorialView : View
{
    public const string CHARACTER_SELECTED_VIEW_KEY = "CHARACTER_SELECTED";

    internal GameProgressTracker m_GameProgress = null!;
    internal FTUXSaveManager m_FTUX = null!;
    internal AudioManager m_Audio = null!;
    internal TutorialManager m_TutorialManager = null!;
    internal PlatformingMusic m_PlatformingMusic = null!;
    internal LevelController m_LevelController = null!;

    /// <summary>Holds the skip button, for a child who has been through the tutorial before.</summary>
    internal UIPanel m_Panel = null!;

    private int m_AmountGained;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        m_TutorialManager.Init(GetParameter(CHARACTER_SELECTED_VIEW_KEY) as eCharacter? ?? eCharacter.NONE);
        // Unsubscribing first keeps a single subscription if the view is loaded again; with two,
        // each gain would be added twice.
        m_GameProgress.PowerAcquired -= OnPowerAcquired;
        m_GameProgress.PowerAcquired += OnPowerAcquired;
        Telemetry.Tutorial_Started($"{m_TutorialManager.SelectedCharacter}");
    }

    public void CleanUpFlimpPower()
    {
        // With no tracker left there is neither a balance to correct nor an event to leave.
        if (GameProgressTracker.IsInstanceNull)
            return;
        m_GameProgress.DecrementCurrency(m_AmountGained);
        m_GameProgress.PowerAcquired -= OnPowerAcquired;
        // Gains of 5 and 3 are taken back as 8; the zero makes a second call take back nothing.
        m_AmountGained = 0;
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        m_TutorialManager.Play();
        m_PlatformingMusic.PlayAmbientSFX();
        // The flag is set in OnViewClosed, after this check, so a first play does not offer the
        // panel.
        if (m_FTUX.PreviouslyCompleteTutorial)
            m_Panel.Show();
        else
            m_Panel.SceneObject.SetActive(false);
    }

    protected override void StartClosingSequence()
    {
        // Cleared before the fade, because TutorialEndStep stops reporting progress as soon as
        // this is false, even if its tween is still running.
        m_FTUX.TutorialFTUX = false;
        if (this.IsLeavingForMainMenu)
            FadingOverlay.Instance.FadeIn(base.StartClosingSequence);
        else
            base.StartClosingSequence();
    }

    protected override void OnViewClosed()
    {
        m_PlatformingMusic.StopAmbientSFX();
        base.OnViewClosed();
        VoiceoverManager.Instance.Stop();
        m_LevelController.StopLevel();
        m_FTUX.PreviouslyCompleteTutorial = true;
        m_TutorialManager.Unload();
        PlatformingProgressTracker.Instance.IsInGodMode = false;
        Telemetry.Tutorial_Completed($"{m_TutorialManager.SelectedCharacter}");
        CleanUpFlimpPower();
    }

    protected override void WhenPauseChanged(bool paused)
    {
        // Sound comes back only on the way out of a pause, and only if the tutorial manager is
        // itself paused.
        if (paused || !m_TutorialManager.IsPaused)
            return;
        m_Audio.PlayMusic();
        m_Audio.PlayUIMusic();
        m_Audio.ResumeUISFX();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        CleanUpFlimpPower();
    }

    private void OnPowerAcquired(int count, int amount) => m_AmountGained += amount;
}
