using Kelzo.Patterns.Singleton;
using Kelzo.Saving;

/// <summary>What the child has yet to see for the first time. Setting a flag saves it.</summary>
public class FTUXSaveManager : Singleton<FTUXSaveManager>
{
    public const string TUTORIAL_FTUX_KEY = "Tutorial_FTUX";
    public const string HAS_PREVIOUSLY_COMPLETED_TUTORIAL_KEY = "HasCompleteTutorial";
    public const string CHARACTER_SELECT_FTUX_KEY = "CharacterSelect_FTUX";
    public const string FLIMP_UPGRADE_FTUX_KEY = "FlimpUpgradeFTUXKey";
    public const string GAME_COMPLETED_KEY = "GameCompletedKey";
    public const string HAS_COMPLETED_WISPRA_HINT_KEY = "HasCompletedWispraHint";

    private bool m_TutorialFTUX = true;
    private bool m_PreviouslyCompleteTutorial;
    private bool m_CharacterSelectFTUX = true;
    private bool m_FlimpUpgradeFTUX = true;
    private bool m_IsGameCompleted;
    private bool m_HasCompletedWispraHint;

    /// <summary>The tutorial is still to be played, or is being played now.</summary>
    public bool TutorialFTUX
    {
        get => m_TutorialFTUX;
        set => SaveManager.Instance.Save(TUTORIAL_FTUX_KEY, m_TutorialFTUX = value);
    }

    /// <summary>The tutorial was completed once. A reset leaves this, so that it can be skipped the next time.</summary>
    public bool PreviouslyCompleteTutorial
    {
        get => m_PreviouslyCompleteTutorial;
        set => SaveManager.Instance.Save(HAS_PREVIOUSLY_COMPLETED_TUTORIAL_KEY, m_PreviouslyCompleteTutorial = value);
    }

    public bool CharacterSelectFTUX
    {
        get => m_CharacterSelectFTUX;
        set => SaveManager.Instance.Save(CHARACTER_SELECT_FTUX_KEY, m_CharacterSelectFTUX = value);
    }

    public bool FlimpUpgradeFTUX
    {
        get => m_FlimpUpgradeFTUX;
        set => SaveManager.Instance.Save(FLIMP_UPGRADE_FTUX_KEY, m_FlimpUpgradeFTUX = value);
    }

    public bool IsGameCompleted
    {
        get => m_IsGameCompleted;
        set => SaveManager.Instance.Save(GAME_COMPLETED_KEY, m_IsGameCompleted = value);
    }

    public bool HasCompletedWispraHint
    {
        get => m_HasCompletedWispraHint;
        set => SaveManager.Instance.Save(HAS_COMPLETED_WISPRA_HINT_KEY, m_HasCompletedWispraHint = value);
    }

    public void LoadFTUX()
    {
        var saves = SaveManager.Instance;
        m_TutorialFTUX = saves.Load(TUTORIAL_FTUX_KEY, true);
        m_PreviouslyCompleteTutorial = saves.Load(HAS_PREVIOUSLY_COMPLETED_TUTORIAL_KEY, false);
        m_CharacterSelectFTUX = saves.Load(CHARACTER_SELECT_FTUX_KEY, true);
        m_FlimpUpgradeFTUX = saves.Load(FLIMP_UPGRADE_FTUX_KEY, true);
        m_IsGameCompleted = saves.Load(GAME_COMPLETED_KEY, false);
        m_HasCompletedWispraHint = saves.Load(HAS_COMPLETED_WISPRA_HINT_KEY, false);
    }

    public void ResetFTUX()
    {
        CharacterSelectFTUX = TutorialFTUX = FlimpUpgradeFTUX = true;
        IsGameCompleted = HasCompletedWispraHint = false;
    }

    /// <summary>Where the title screen leads.</summary>
    public string GetBeginningFlowAction()
    {
        if (!TutorialFTUX)
            return GameConstants.GO_TO_MAIN_MENU;
        return GenericFunctions.IsLowEndDevice() ? GameConstants.GO_TO_TUTORIAL_LOADING : GameConstants.GO_TO_TUTORIAL;
    }
}
