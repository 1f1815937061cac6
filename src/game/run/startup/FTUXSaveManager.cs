/*
 * Holds marks of progress in memory, each backed by a SavedFlag with its own key and starting
 * value. Until LoadFTUX has run they hold only the starting values; CustomSaveManager calls it
 * when it initialises and when the saves are loaded again. GetBeginningFlowAction then picks the
 * title screen's way on from the tutorial's flag.
 */
using Kelzo.Patterns.Singleton;
using Kelzo.Saving;

/// <summary>What the child has yet to see for the first time. Setting a flag saves it.</summary>
public class FTUXSaveManager : Singleton<FTUXSaveManager>
{
    /// <summary>
    /// These strings find the values in existing saves, so changing one sends its flag back to its
    /// starting value.
    /// </summary>
    public const string TUTORIAL_FTUX_KEY = "Tutorial_FTUX";
    public const string HAS_PREVIOUSLY_COMPLETED_TUTORIAL_KEY = "HasCompleteTutorial";
    public const string CHARACTER_SELECT_FTUX_KEY = "CharacterSelect_FTUX";
    public const string FLIMP_UPGRADE_FTUX_KEY = "FlimpUpgradeFTUXKey";
    public const string GAME_COMPLETED_KEY = "GameCompletedKey";
    public const string HAS_COMPLETED_WISPRA_HINT_KEY = "HasCompletedWispraHint";

    /// <summary>
    /// The second argument serves both before loading and as the default for a key not yet saved.
    /// What is still to be seen starts true, what has been done starts false.
    /// </summary>
    private readonly SavedFlag m_TutorialFTUX = new(TUTORIAL_FTUX_KEY, true);
    private readonly SavedFlag m_PreviouslyCompleteTutorial = new(HAS_PREVIOUSLY_COMPLETED_TUTORIAL_KEY, false);
    private readonly SavedFlag m_CharacterSelectFTUX = new(CHARACTER_SELECT_FTUX_KEY, true);
    private readonly SavedFlag m_FlimpUpgradeFTUX = new(FLIMP_UPGRADE_FTUX_KEY, true);
    private readonly SavedFlag m_IsGameCompleted = new(GAME_COMPLETED_KEY, false);
    private readonly SavedFlag m_HasCompletedWispraHint = new(HAS_COMPLETED_WISPRA_HINT_KEY, false);

    /// <summary>The tutorial is still to be played, or is being played now.</summary>
    public bool TutorialFTUX
    {
        get => m_TutorialFTUX.Value;
        set => m_TutorialFTUX.Value = value;
    }

    /// <summary>The tutorial was completed once. A reset leaves this, so that it can be skipped the next time.</summary>
    public bool PreviouslyCompleteTutorial
    {
        get => m_PreviouslyCompleteTutorial.Value;
        set => m_PreviouslyCompleteTutorial.Value = value;
    }

    public bool CharacterSelectFTUX
    {
        get => m_CharacterSelectFTUX.Value;
        set => m_CharacterSelectFTUX.Value = value;
    }

    public bool FlimpUpgradeFTUX
    {
        get => m_FlimpUpgradeFTUX.Value;
        set => m_FlimpUpgradeFTUX.Value = value;
    }

    public bool IsGameCompleted
    {
        get => m_IsGameCompleted.Value;
        set => m_IsGameCompleted.Value = value;
    }

    public bool HasCompletedWispraHint
    {
        get => m_HasCompletedWispraHint.Value;
        set => m_HasCompletedWispraHint.Value = value;
    }

    /// <summary>
    /// A flag left out of this list would still be saved when set, but LoadFTUX would not read it
    /// back at the next launch.
    /// </summary>
    private SavedFlag[] Flags =>
        [
            m_TutorialFTUX,
            m_PreviouslyCompleteTutorial,
            m_CharacterSelectFTUX,
            m_FlimpUpgradeFTUX,
            m_IsGameCompleted,
            m_HasCompletedWispraHint,
        ];

    public void LoadFTUX()
    {
        var saves = SaveManager.Instance;
        foreach (var flag in Flags)
            flag.Load(saves);
    }

    public void ResetFTUX()
    {
        // Assigned through the properties, so that each change is saved and not just made in
        // memory.
        CharacterSelectFTUX = TutorialFTUX = FlimpUpgradeFTUX = true;
        IsGameCompleted = HasCompletedWispraHint = false;
    }

    /// <summary>Where the title screen leads.</summary>
    public string GetBeginningFlowAction()
    {
        // ResetFTUX turns this flag on again, so the title then leads to the tutorial.
        if (!TutorialFTUX)
            return GameConstants.GO_TO_MAIN_MENU;
        return GenericFunctions.IsLowEndDevice() ? GameConstants.GO_TO_TUTORIAL_LOADING : GameConstants.GO_TO_TUTORIAL;
    }
}
