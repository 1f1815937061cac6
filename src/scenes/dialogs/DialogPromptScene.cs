/*
 * Builds the standard dialog with all its possible parts: a shade, a hidden button behind the
 * window, title, two kinds of message, two answer buttons and a close button. Build makes the
 * frame, then AddTexts and AddButtons fill the window from top to bottom and store each part in
 * the view that the caller passed. The containers are stored beside their contents, so a whole
 * section can be shown or left out.
 */
using Engine.Ui;
using Kelzo.UI.Navigation;
using Kelzo.UI.Utilities;
using Kelzo.UI.Views.Dialogs;

namespace Tumblix.Scenes;

/// <summary>The standard dialog: a window that is as high as the parts which it is asked to show.</summary>
internal static class DialogPromptScene
{
    public const string Name = "DIALOG_PROMPT";

    public static SceneObject Build() => Build(Name, new DialogPromptView());

    /// <summary>The same window for another view of the dialog's kind.</summary>
    public static SceneObject Build(string name, DialogPromptView view)
    {
        // The view is attached and filled in here, so each call needs a view of its own.
        var root = SceneObject.Asleep(name).With(view);
        var canvas = root.CanvasFor(view);
        view._overlay = canvas.Dimmer();
        view._backgroundButton = canvas.Cover("Background").HiddenButton().Triggers(DialogBuilder.CloseAction);

        // The height of 0 is only a start: HugHeight on the next line sets it from the column's
        // contents, up to 680.
        var window = canvas.Box("Window").Pin(TextAnchor.MiddleCenter, 780, 0).Panel();
        window.Column(spacing: 24, new(52, 48, 52, 52)).HugHeight(atMost: 680);
        AddTexts(window, view);
        AddButtons(window, view);
        return root;
    }

    private static void AddTexts(SceneObject window, DialogPromptView view)
    {
        var title = window.Box("Title").Column(padding: new(16, 0)).Least(height: 58);
        view._titleContainer = title.Rect;
        view._title = title.Box("Text").Heading(size: 48);

        var message = window.Box("Message").Column(spacing: 16, new(8, 6));
        view._messageContainer = message.Rect;
        view._message = message.Box("Text").Paragraph(size: 36);

        // The page prefers a height of 340 but can be pressed down to 180 when the window reaches
        // its limit.
        var page = window.Box("ScrollableMessage").Least(height: 180).Prefer(height: 340).Card(outlined: true);
        var list = page.Cover("List", new(8, 3)).ScrollList(spacing: 4, new(20, 16));
        view._scrollableMessageContainer = page.Rect;
        view._scrollableMessage = list.Content!.SceneObject.TextContent();
    }

    private static void AddButtons(SceneObject window, DialogPromptView view)
    {
        var buttons = window.Box("Buttons").Row(spacing: 20, new(0, 6, 0, 0));
        view._buttonsContainer = buttons.Rect;
        view._cancelButton = buttons.Box("CancelButton").TextButton(quiet: true);
        view._confirmButton = buttons.Box("ConfirmButton").TextButton();
        // The close button is not below this row, so just the two answers get the width: 280 + 20
        // + 280 = 580, within the window's 780.
        foreach (var button in buttons.GetAllBelow<Button>())
            button.SceneObject.Prefer(width: 280);

        // Unmanaged takes the button out of the window's column, so it can be anchored to the
        // upper right corner and moved 16 inwards on both axes.
        var close = window.Box("CloseButton").Unmanaged();
        view._closeButton = close.IconButton(CanvasLookKit.Art("Close"));
        close.Rect.AnchorMin = close.Rect.AnchorMax = Vector2.One;
        close.Rect.Offset = new(-16, -16);

        // This reads view._closeButton, so it must follow the assignment above.
        window.Add(
            new DialogNavigationLayout
            {
                CanvasElementEvents = window.Add<CanvasElementEvents>(),
                _buttonNavigationGroup = buttons.Add<NavigationGroup>(),
                _closeButton = view._closeButton,
            }
        );
    }
}
