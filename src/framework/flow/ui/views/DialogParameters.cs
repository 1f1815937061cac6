/*
 * Names the entries of the dictionary that DialogBuilder fills and DialogPromptView reads. Each
 * value's type must suit the type the view asks for under that key.
 */
namespace Kelzo.UI.Views.Dialogs;

/// <summary>The keys under which a flow action carries a dialog's content and callbacks.</summary>
public static class DialogParameters
{
    /// <summary>
    /// Maps each button's text to its action; the view adds the buttons in the order it reads them.
    /// </summary>
    public const string DynamicButtons = "DYNAMIC_BUTTONS";
    public const string DynamicContent = "DYNAMIC_CONTENT";
    public const string IsBackgroundButtonEnabled = "IS_BACKGROUND_BUTTON_ENABLED";
    public const string IsOverlayEnabled = "IS_OVERLAY_ENABLED";
    public const string IsLocalized = "IS_LOCALIZED";
    public const string IsCloseButtonActive = "IS_CLOSE_BUTTON_ACTIVE";
    public const string IsInternetEnabled = "IS_INTERNET_ENABLED";
    /// <summary>
    /// The builder sets this when the button has either a handler or a text.
    /// </summary>
    public const string IsConfirmButtonEnabled = "IS_CONFIRM_BUTTON_ENABLED";
    public const string IsCancelButtonEnabled = "IS_CANCEL_BUTTON_ENABLED";
    public const string CancelledAction = "CANCELLED_ACTION";
    public const string ClosedAction = "CLOSED_ACTION";
    public const string ConfirmedAction = "CONFIRMED_ACTION";
    public const string OpenedAction = "OPENED_ACTION";
    public const string NoButton = "NO_BUTTON";
    public const string YesButton = "YES_BUTTON";
    public const string Message = "MESSAGE";
    public const string ScrollableMessage = "SCROLLABLE_MESSAGE";
    public const string Title = "TITLE";
    /// <summary>
    /// Zero or more replaces the phone limit; a negative number keeps the usual one.
    /// </summary>
    public const string TextSizeOverride = "TEXT_SIZE_OVERRIDE";
}
