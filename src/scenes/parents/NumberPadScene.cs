/*
 * Lays out the older sprite gate on the root and stores its parts on the view it is given. The
 * caller supplies the view and may choose another title key; question and answer start empty for
 * the view to fill.
 */
using Kelzo.AgeGates.Legacy.Views;
using Kelzo.UI.Components;

namespace Tumblix.Scenes;

/// <summary>The older gate, made of sprites: a question, an answer and ten round keys.</summary>
internal static class NumberPadScene
{
    public const string Name = "NUMBER_PAD";

    public static SceneObject Build(string name, NumberAgeGateView view, string titleKey = "AGEGATE_MULTIPLICATION")
    {
        var root = SceneObject.Asleep(name).With(view);
        view.FullScreenCloseButton = root.Child("Outside", z: 1).AsButton(new UIButton(), 4096, 4096);

        var window = root.Child("Window", 0, -10);
        // The blocker is as large as the frame and stops taps on the window from reaching the wide
        // close button behind it.
        window.Child("Frame").Window(820, 640).Blocker(width: 820, height: 640);
        view.CloseButton = window.RoundButton("Close", 396, 304, size: 96);
        window.Child("Title", 0, 244, -1).Text("", 36, Palette.Plum).Localized(titleKey, 660, 56);
        view.CodeText = window.Child("Question", 0, 168, -1).Text("", 52, Palette.Plum);
        view.InputText = window.Child("Answer", 0, 92, -1).Text("", 48, Palette.Slate);
        view.LeavingNote = window.Child("Note", 0, -264, -1);
        view.LeavingNote.Text("", 26, Palette.Plum).Localized("AGEGATE_LEAVING_APP", 660, 36);

        for (var place = 0; place < 10; place++)
        {
            // Place 0 gives 1 and place 9 gives 0, so the rows read 1 to 5 and 6 to 0. Place 7,
            // for example, is digit 8 at x 0 and y -158.
            var digit = (place + 1) % 10;
            var key = window.Child($"Key{digit}", (place % 5 - 2) * 140, -20 - place / 5 * 138, -1);
            key.Child("Digit", 0, 2, -0.5f).Text($"{digit}", 56, Palette.Plum).Font = Font.Title;
            // The digit travels in the button's ID. The list follows the places instead, so its
            // first entry is the key for 1.
            var button = new UIButton
            {
                UIButtonID = digit,
                Sprite = key.Child("Face").Picture(ButtonKit.UiAtlas, "Round"),
            };
            view.NumberPadButtons.Add(key.AsButton(button, 132, 132).Shrinking(button.Sprite.SceneObject));
        }
        return root.OnLayer(LayerNames.Gui);
    }
}
