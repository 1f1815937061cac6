/*
 * Switches a general dialog to its purchase layout when the upgrade screen opened it. The opening
 * parameters are kept only in that case, and CloseView copies the board from them into the closing
 * parameters.
 */
using Kelzo.Flow.Views;
using static FlimpSuperPowerUpgradeBoard;

/// <summary>A yes-or-no dialog. Opened from the upgrade screen it shows the purchase, and hands the asking board back.</summary>
public class ConfirmationPopUp : DialogView
{
    internal SceneObject m_GenericPopUp = null!;
    internal PurchaseFlimpPowerConfirmationPopUp m_PurchaseFlimpUpgrade = null!;

    private Dictionary<string, object?>? m_SaveParameters;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        if (FromViewKey != GameConstants.FLIMP_UPGRADE_VIEW)
            return;

        m_SaveParameters = parameters;
        m_GenericPopUp.SetActive(false);
        // The cost is read by indexer, so its key must be present, and FLIMP_NAME must hold the
        // name of an eCharacter member. A missing maxed flag counts as false.
        m_PurchaseFlimpUpgrade.Init(
            GetText(parameters, FLIMP_UPGRADE_POWER_KEY),
            "{0}".Fill(parameters[FLIMP_UPGRADE_COST]),
            GetText(parameters, FLIMP_UPGRADE_DESCRIPTION),
            Enum.Parse<eCharacter>(GetText(parameters, FLIMP_NAME)),
            GetParameter(IS_NEXT_LEVEL_MAXED_KEY) is true
        );
    }

    public override void CloseView(Dictionary<string, object?> parameters)
    {
        // Does nothing for a general dialog, where m_SaveParameters is null, or when no board was
        // passed in.
        if (m_SaveParameters?.GetValueOrDefault(BOARD_SCRIPT) is { } board)
            parameters[BOARD_SCRIPT] = board;
        base.CloseView(parameters);
    }
}
