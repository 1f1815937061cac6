using Kelzo.UI.Views.Dialogs;

namespace Kelzo.Settings.ButtonEffects;

/// <summary>A link whose page also has a text of its own, which a dialog could show in its place.</summary>
public abstract class UrlAltPopupButtonEffect : OpenUrlButtonEffect
{
    public bool IsMessageTextScrollable = true;

    public abstract string Title { get; }
    public abstract string Text { get; }

    public static bool IsWebViewAvailable() => true;

    public void ShowAltPopup()
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = false,
            TitleText = Title,
            MessageText = IsMessageTextScrollable ? "" : Text,
            ScrollMessageText = IsMessageTextScrollable ? Text : null,
        };
        dialog.Confirmed += DialogBuilder.CloseDialog;
        dialog.Cancelled += DialogBuilder.CloseDialog;
        dialog.ShowDialog();
    }
}
