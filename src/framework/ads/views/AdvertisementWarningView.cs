/*
 * Decides on opening whether a parent must see an age gate, a message box, both or neither, and
 * passes control on through MoveOn. The configured warning action sets the order, and the closing
 * handler of one dialog opens the next or moves on. Whether a birth year is saved is read afresh
 * at each decision, because the gate may have stored one in the meantime. m_HasMovedOn lets one
 * call per opening raise the static event and trigger the next scene's flow action.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.AgeGates;
using Kelzo.Flow;
using Kelzo.Saving;
using Kelzo.UI.Views.Dialogs;
using static Kelzo.Advertising.Configurations.AdvertisementAdConfig;

namespace Kelzo.Advertising.Views;

/// <summary>
/// The screen that stands before the first ad. When the document asks for it, a parent answers an age gate or reads
/// a message about ads, in the order it gives; then the flow moves on, once.
/// </summary>
public class AdvertisementWarningView : View
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Action? OnDidPassAdWarningView;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string PASSED_AGEGATE_KEY = "PASSED_ADVERTISEMENT_AGEGATE";
    public const string BIRTHYEAR_SAVE_KEY = "BIRTHYEAR";

    private const string ConfirmKey = "CONFIRM_BUTTON_MSG";
    private const string CloseAction = "CLOSE";
    private const string MessageBoxWord = "MESSAGE_BOX";
    private const int MessageTextSize = 32;
    private const string AboutAdsKey = "ADS_WARNING_ABOUT_ADS";
    private const string BeforeBirthYearKey = "ADS_WARNING_BEFORE_YOB";
    private const string BeforeQuestionKey = "ADS_WARNING_BEFORE_QUESTION";

    protected internal string m_NextSceneActionKey = "GO_TO_MAIN_MENU";
    protected internal LoadMode m_SceneLoadingMode = LoadMode.Additive;
    protected internal string m_DialogMessageKey = "AGEGATE_DISABLE_ADS";

    private bool m_HasMovedOn;

    public static event Action? OnDidPassAdWarningView
    {
        add => Handlers.AddOnce(ref Own.OnDidPassAdWarningView, value);
        remove => Own.OnDidPassAdWarningView -= value;
    }

    private static bool HasBirthYear => SaveManager.Instance.ContainsKey(BIRTHYEAR_SAVE_KEY);

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        // Cleared at each opening; a view that is opened a second time would otherwise be stuck,
        // as MoveOn would return at once.
        m_HasMovedOn = false;
        if (!AdvertisementHelper.ShouldShowAdvertisementWarning())
        {
            MoveOn();
            return;
        }

        switch (AdvertisementHelper.GetWarningViewAction())
        {
            case eWarningViewAction.AGE_GATE or eWarningViewAction.AGE_GATE_MESSAGE_BOX:
                // A saved birth year means that the question is not asked again. An underage
                // player then gets the message alone, and anyone else goes straight on.
                if (AdvertisementHelper.IsAdvertisementMixedAudienceGateEnabledByCountry() && !HasBirthYear)
                    ShowAdvertisementAgeGate();
                else if (AdvertisementHelper.IsUnderage())
                    ShowAdvertisementMessageBox(eWarningViewAction.MESSAGE_BOX);
                else
                    MoveOn();
                break;
            case eWarningViewAction.MESSAGE_BOX or eWarningViewAction.MESSAGE_BOX_AGE_GATE:
                // The action is passed on unchanged, because the box needs it both to pick its
                // text and to know whether a gate follows.
                ShowAdvertisementMessageBox(AdvertisementHelper.GetWarningViewAction());
                break;
            default:
                MoveOn();
                break;
        }
    }

    protected virtual void ShowAdvertisementMessageBox(eWarningViewAction action)
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            ConfirmButtonText = ConfirmKey,
            MessageText = MessageKeyFor(action),
            TextSizeOverride = MessageTextSize,
        };
        dialog.Confirmed += TriggerCloseFlowAction;
        // The action passed in decides what follows the box. Callers that come from the gate's
        // side pass plain MESSAGE_BOX, so closing the box moves on instead of opening a gate
        // again.
        dialog.Closed += () =>
        {
            if (action == eWarningViewAction.MESSAGE_BOX_AGE_GATE && !HasBirthYear)
                ShowAdvertisementAgeGate();
            else
                MoveOn();
        };
        dialog.ShowDialog();
    }

    // The box names what comes next: the age itself, another question, or nothing at all once it is answered.
    private string MessageKeyFor(eWarningViewAction action)
    {
        // With no gate to follow, the text is the general one about ads. For MESSAGE_BOX_AGE_GATE
        // with no saved birth year, a BirthYear challenge gives "ADS_WARNING_BEFORE_YOB", and a
        // type not listed below gives "ADS_WARNING_BEFORE_QUESTION".
        if (action != eWarningViewAction.MESSAGE_BOX_AGE_GATE || HasBirthYear)
            return AboutAdsKey;
        return AdvertisementHelper.GetChallengeType() switch
        {
            AgeGateChallengeType.Age or AgeGateChallengeType.CustomMixedAudienceGate => m_DialogMessageKey,
            AgeGateChallengeType.BirthYear => BeforeBirthYearKey,
            _ => BeforeQuestionKey,
        };
    }

    protected void ShowAdvertisementAgeGate()
    {
        var action = AdvertisementHelper.GetWarningViewAction();
        var type = AdvertisementHelper.GetChallengeType();
        var gate = new AgeGateBuilder
        {
            ChallengeType = type,
            FlowAction = AdvertisementHelper.GetFlowAction(),
            FullScreenCloseButtonEnabled = AdvertisementHelper.FullScreenCloseButtonEnabled(),
            MaxAttempts = 1,
            SaveBirthYear = true,
            ShowResultMessage = false,
            ShowLeavingAgeGate = false,
        };
        // The test is on the enum member's name, so it holds for MESSAGE_BOX, MESSAGE_BOX_AGE_GATE
        // and AGE_GATE_MESSAGE_BOX but not for AGE_GATE. Renaming a member can therefore change
        // whether the title shows.
        if (type == AgeGateChallengeType.Age && action.ToString().Contains(MessageBoxWord, StringComparison.Ordinal))
            gate.ShowTitle = false;
        gate.Closed += OnAgeGateClosed;
        gate.ShowAgeGate();
    }

    protected void AgeGateSucceeded()
    {
        // A success that left no birth year is treated like an underage answer: under
        // AGE_GATE_MESSAGE_BOX both lead to the message.
        var needsMessage = !HasBirthYear || AdvertisementHelper.IsUnderage();
        if (AdvertisementHelper.GetWarningViewAction() == eWarningViewAction.AGE_GATE_MESSAGE_BOX && needsMessage)
            ShowAdvertisementMessageBox(eWarningViewAction.MESSAGE_BOX);
        else
            MoveOn();
        SaveManager.Instance.Save(PASSED_AGEGATE_KEY, true);
    }

    // Acting on the closing, after the gate has gone, rather than on its verdict, while it still stands.
    protected void OnAgeGateClosed(AgeGateChallengeResult result)
    {
        switch (result)
        {
            case AgeGateChallengeResult.Success:
                AgeGateSucceeded();
                return;
            case AgeGateChallengeResult.Failed:
                SaveManager.Instance.Save(PASSED_AGEGATE_KEY, false);
                break;
        }
        // Reached by a failure and by any other result that is not a success. Failure alone writes
        // false; another result leaves the stored verdict as it was.
        if (AdvertisementHelper.ShouldExitOnAgeGateFailure())
            App.Quit();
        else
            MoveOn();
    }

    protected virtual void TriggerNextSceneFlowAction()
    {
        // Subscribers run before the next scene is asked for, so an exception from one of them
        // would keep the flow action from being triggered.
        Own.OnDidPassAdWarningView?.Invoke();
        FlowManager.Instance.TriggerAction(m_NextSceneActionKey, loadingMode: m_SceneLoadingMode);
    }

    protected void TriggerCloseFlowAction() => FlowManager.Instance.TriggerAction(CloseAction);

    private void MoveOn()
    {
        if (m_HasMovedOn)
            return;
        m_HasMovedOn = true;
        TriggerNextSceneFlowAction();
    }
}
