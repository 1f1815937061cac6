/*
 * Takes a press on a character's board through to a bought level. OnFired checks the price and, if
 * it can be paid, AskToConfirm opens the yes/no pop-up with this board among its parameters. After
 * a yes the upgrade view finds the board there and calls OnPurchaseComplete, which pays, raises
 * the level, saves and notifies observers. Init has to run first, because the level, the price and
 * the maxed state are all read from m_Data.
 */
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Patterns.Observer;
using Kelzo.Saving;
using Kelzo.UI.Scrollers;

/// <summary>One character's entry on the upgrade screen. It asks for confirmation and makes the purchase.</summary>
public partial class FlimpSuperPowerUpgradeBoard : ScrollDataItem, ISubject
{
    // What the confirmation is opened with.
    public const string BOARD_SCRIPT = "FlimpBoardScript";
    public const string FLIMP_UPGRADE_COST = "FlimpUpgradeCost";
    public const string FLIMP_UPGRADE_POWER_KEY = "FlimpSuperPowerName";
    public const string FLIMP_UPGRADE_DESCRIPTION = "FlimpSuperPowerDescription";
    public const string FLIMP_NAME = "FlimpName";
    public const string IS_NEXT_LEVEL_MAXED_KEY = "IS_NEXT_LEVEL_MAXED_KEY";

    public const string SUPER_POWER_COMFIRMATION_PURCHASE = "UPGRADE_PURCHASE_CONFIRMATION";
    public const string DESC_VO_FORMAT = GameConstants.FLIMP_POWER_DESCRIPTION;
    public const string UPGRADED_FLIMP_VO_FORMAT = "{0}_SUPER_POWER_PURCHASED_RANDOM";

    internal GameProgressTracker m_GameProgress = null!;
    internal eCharacter m_FlimpName;
    internal FlimpSuperPowerButtonVisual m_BoardButton = null!;
    internal IconTransitionEffect m_IconTransition = null!;
    internal Transform m_TargetTransferFlimpPower = null!;

    private BaseSubject? m_ObserverList;
    private FlimpSuperPowerModiferData m_Data = null!;
    private bool m_IsInitialized;
    /// <summary>
    /// Set when the confirmation opens and cleared at the end of the purchase, so
    /// OnPurchaseComplete does nothing for a board that has not asked, and a second call for the
    /// same yes charges nothing.
    /// </summary>
    private bool m_IsPurchasingUpgrade;
    private bool m_HasPlayedDescVO;
    private bool m_SkipNextRefresh;

    public enum eEvents
    {
        NOT_ENOUGH_FLIMP_POWER_EVENT,
        READY_FOR_ICON_TRANSITION,
    }

    public int FlimpLevel => m_Data.SuperPowerLevel;
    public bool IsMaxed => m_Data.IsMaxLevel();
    public Transform TargetTransferFlimpPower => m_TargetTransferFlimpPower;
    public IconTransitionEffect IconTransition => m_IconTransition;
    public Transform IconAnchor => m_IconTransition.Anchor;

    /// <summary>
    /// Moves with the level: after UnlockSuperPower it is the price of the following level, or
    /// NO_MORE_SUPER_POWER_UPGRADE_COST when none is left.
    /// </summary>
    private int Cost => m_Data.GetCurrentCost();
    private bool IsAffordable => FlimpSuperPowerButtonVisual.CanPurchase(Cost);

    public void Init()
    {
        if (m_IsInitialized)
            return;

        m_IsInitialized = true;
        m_Data = m_FlimpName.Upgrades;
        ItemID = m_FlimpName.ToString();
        UpdateBoardState();
    }

    /// <summary>The one that follows a purchase is skipped: the new gem and badge wait for the purchase effect.</summary>
    public void Refresh()
    {
        if (!m_SkipNextRefresh)
            UpdateBoardState();
        // Cleared on either path, so one purchase holds back a single refresh.
        m_SkipNextRefresh = false;
    }

    public void UpdateBoardState()
    {
        InitDescription();
        InitVisuals();
    }

    public void OnFired()
    {
        if (IsAffordable && CoreServices.TryGet<ILocalizationService>(out var texts))
        {
            AskToConfirm(texts.GetText(SUPER_POWER_COMFIRMATION_PURCHASE, ""));
            return;
        }
        GenericFunctions.PlayVoiceover(FlimpUpgradeView.NO_MONEY_VO);
        NotifyObservers(new Notification(nameof(eEvents.NOT_ENOUGH_FLIMP_POWER_EVENT)));
    }

    public void OnPurchaseComplete()
    {
        if (!m_IsPurchasingUpgrade)
            return;

        // Paid before the unlock, because Cost then moves on. With levels at 100 and 250 and none
        // bought, 100 is taken here; after the unlock it would be 250.
        m_GameProgress.DecrementCurrency(Cost);
        m_Data.UnlockSuperPower();
        UpdateBoardState();
        // Saved once both are changed, so that this save holds the payment together with the level
        // it paid for.
        DataManager.Instance.SaveDataToDisk();
        // The level has already risen, so the price just paid is now the previous cost.
        Telemetry.PowerUpgrade_Purchased(m_FlimpName.ToString(), "{0}".Fill(m_Data.GetPreviousCost()));

        // Meant for the refresh that the view requests right after this method; the direct
        // UpdateBoardState call above does not look at it.
        m_SkipNextRefresh = true;
        GenericFunctions.PlayVoiceover(
            IsMaxed ? FlimpUpgradeView.FULLY_UPGRADED_VO : UPGRADED_FLIMP_VO_FORMAT.Fill(m_FlimpName)
        );
        NotifyObservers(nameof(eEvents.READY_FOR_ICON_TRANSITION));
        m_IsPurchasingUpgrade = false;
    }

    /// <summary>
    /// The list is created by the first registration; until then notifying and unregistering do
    /// nothing.
    /// </summary>
    public void RegisterObserver(IObserver observer) => (m_ObserverList ??= new(this)).RegisterObserver(observer);

    public void UnregisterObserver(IObserver observer) => m_ObserverList?.UnregisterObserver(observer);

    public void NotifyObservers(object? args) => m_ObserverList?.NotifyObservers(args);

    /// <summary>
    /// The maxed flag looks one purchase ahead: with 5 of 6 levels bought, 5 + 1 &gt;= 6 holds, and
    /// the pop-up can make room for the last badge.
    /// </summary>
    private void AskToConfirm(string question)
    {
        m_IsPurchasingUpgrade = true;
        GenericFunctions.ShowYesNoMessageBox(
            question,
            GameConstants.GO_TO_CONFIRMATION_POP_UP,
            new()
            {
                [BOARD_SCRIPT] = this,
                [FLIMP_UPGRADE_COST] = Cost,
                [FLIMP_UPGRADE_POWER_KEY] = PowerName,
                [FLIMP_UPGRADE_DESCRIPTION] = Description,
                [FLIMP_NAME] = m_FlimpName.ToString(),
                [IS_NEXT_LEVEL_MAXED_KEY] = FlimpLevel + 1 >= m_Data.NumberOfLevels,
            }
        );

        // Spoken the first time this board asks; later confirmations open without it.
        if (!m_HasPlayedDescVO)
            GenericFunctions.PlayVoiceover(DESC_VO_FORMAT.Fill(m_FlimpName));
        m_HasPlayedDescVO = true;
    }
}
