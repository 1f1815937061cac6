using Kelzo.Flow;
using Kelzo.UI.Views.Dialogs;

/// <summary>
/// Tells the grown-up, once a launch and on a quiet screen, when the progress that was saved was found damaged and set
/// aside, and when the disk refuses to keep it: the child's play goes on either way, and nothing else would say so.
/// </summary>
public class ProgressNotice : Component
{
    public const string SetAsideKey = "PROGRESS_SET_ASIDE_MSG";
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
        if (!_hasToldOfSetAside && Preferences.WasSetAside)
        {
            _hasToldOfSetAside = true;
            Tell(SetAsideKey);
        }
        else if (!_hasToldOfRefusal && Preferences.IsRefused)
        {
            _hasToldOfRefusal = true;
            Tell(RefusedKey);
        }
    }

    // The title or the map, settled: never in the middle of a run.
    private static bool IsQuiet() =>
        !FlowManager.IsInstanceNull
        && FlowManager.Instance is { IsBusy: false, CurrentView: { State: ViewStateId.Opened } view }
        && view.Key is GameConstants.MAIN_MENU_VIEW or GameConstants.LANDING_PAGE_VIEW_KEY;

    private void Tell(string message)
    {
        _isShowing = true;
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            MessageText = message,
            ConfirmButtonText = GameConstants.CONFIRM_BUTTON_MSG,
        };
        dialog.Confirmed += GenericFunctions.TriggerCloseFlowAction;
        dialog.Closed += () => _isShowing = false;
        dialog.ShowDialog();
    }
}
