using Kelzo.Core;
using Kelzo.Flow;
using Kelzo.Localization;
using Kelzo.UI.Views.Dialogs;

/// <summary>
/// Tells the grown-up, once a launch and on a quiet screen, when the progress that was saved was found damaged and set
/// aside, and when the disk refuses to keep it: the child's play goes on either way, and nothing else would say so.
/// </summary>
public class ProgressNotice : Component
{
    public const string SetAsideKey = "PROGRESS_SET_ASIDE_MSG";

    /// <summary>One sentence a damaged copy, in the place of the set-aside notice's placeholder.</summary>
    public const string KeptAsKey = "PROGRESS_KEPT_AS_MSG";

    public const string StaysKey = "PROGRESS_NOT_MOVED_MSG";

    public const string RefusedKey = "PROGRESS_NOT_SAVED_MSG";

    /// <summary>Said by the desktop when the game closes with progress that the disk would not take.</summary>
    public const string LostAtQuitKey = "PROGRESS_LOST_AT_QUIT_MSG";

    private bool _hasToldOfSetAside;
    private bool _hasToldOfRefusal;
    private bool _isShowing;

    protected override void EachFrame()
    {
        if (_isShowing || _hasToldOfSetAside && _hasToldOfRefusal || !IsQuiet())
            return;
        if (!_hasToldOfSetAside && Preferences.Damaged.Count > 0)
        {
            _hasToldOfSetAside = true;
            TellOfDamage(Preferences.Damaged);
        }
        else if (!_hasToldOfRefusal && Preferences.IsRefused)
        {
            _hasToldOfRefusal = true;
            Tell(RefusedKey);
        }
    }

    /// <summary>The set-aside notice, naming each damaged file and where it is now, in the screen's language.</summary>
    private static string DamageText(ILocalizationService texts, IReadOnlyList<DamagedCopy> damaged)
    {
        // A zero-width space: a blank between sentences, and nothing in a language written without blanks.
        var files = string.Join(
            "\u200B",
            damaged.Select(copy =>
                copy.KeptAs is { } keptAs
                    ? Text(texts, KeptAsKey).Fill(copy.Name, keptAs)
                    : Text(texts, StaysKey).Fill(copy.Name)
            )
        );
        return Text(texts, SetAsideKey).Fill(files);
    }

    private static string Text(ILocalizationService texts, string key) => texts.GetText(key, null) ?? key;

    // The names are the disk's, so the text is made here, once, rather than looked up by the dialog.
    private void TellOfDamage(IReadOnlyList<DamagedCopy> damaged)
    {
        if (CoreServices.Get<ILocalizationService>() is not { } texts)
            return;
        Show(
            new DialogBuilder
            {
                MessageText = DamageText(texts, damaged),
                ConfirmButtonText = Text(texts, GameConstants.CONFIRM_BUTTON_MSG),
            }
        );
    }

    // The title or the map, settled: never in the middle of a run.
    private static bool IsQuiet() =>
        !FlowManager.IsInstanceNull
        && FlowManager.Instance is { IsBusy: false, CurrentView: { State: ViewStateId.Opened } view }
        && view.Key is GameConstants.MAIN_MENU_VIEW or GameConstants.LANDING_PAGE_VIEW_KEY;

    private void Tell(string message) =>
        Show(
            new DialogBuilder
            {
                IsLocalized = true,
                MessageText = message,
                ConfirmButtonText = GameConstants.CONFIRM_BUTTON_MSG,
            }
        );

    private void Show(DialogBuilder dialog)
    {
        _isShowing = true;
        dialog.Confirmed += GenericFunctions.TriggerCloseFlowAction;
        dialog.Closed += () => _isShowing = false;
        dialog.ShowDialog();
    }
}
