/*
 * Builds the parental gate on a canvas, in a plain form and in one for mixed audiences. The shared
 * Build makes the root, the window and an AgeGateViewUi, then passes that object to the Add
 * methods, which create the parts and store them in its fields. The window is a column, so the
 * order of those calls is also the order from top to bottom. The mixed audience form reuses the
 * result and takes over two of the keypad's buttons.
 */
using Engine.Ui;
using Kelzo.AgeGates;
using Kelzo.UI;
using Kelzo.UI.Utilities;
using static Tumblix.Scenes.CanvasLookKit;
using static Tumblix.Scenes.ParentsArea;

namespace Tumblix.Scenes;

/// <summary>The parental gate: one window, laid out for digits, that also holds the parts of the picture questions.</summary>
internal static class GateScene
{
    public const string Name = "AGE_GATE";
    public const string MixedAudienceName = "MIXED_AUDIENCE_AGE_GATE";
    public const string MoreAppsName = "MORE_APPS_BUTTON_VERIFICATION";

    private const float Width = 900;

    public static SceneObject Build(string name) => Build(name, new AgeGate());

    // Its two buttons are not the keypad's, which locks at three digits.
    public static SceneObject BuildMixedAudience()
    {
        var gate = new MixedAudienceAgeGate { _challengeType = AgeGateChallengeType.Age, _keepsOwnKind = true };
        var root = Build(MixedAudienceName, gate);
        // The view's parts exist only after Build has run. The two buttons are then copied to the
        // gate before the keypad's own fields are cleared; the other way round, both would be
        // lost.
        var keypad = gate._viewUi!.Keypad;
        (gate._clearButton, gate._validateButton) = (keypad._resetButton, keypad._okButton);
        (keypad._resetButton, keypad._okButton) = (null, null);
        // Read from the gate's field, as the keypad no longer holds the button by now.
        gate._validateImage = gate._validateButton!.Image;
        gate._validated = new(Picture("TickLit"), Picture("TickLitDown"), Color.White);
        return root;
    }

    private static SceneObject Build(string name, AgeGate gate)
    {
        var view = new AgeGateView { AgeGate = gate };
        var root = SceneObject.Asleep(name).With(view).With(gate);
        var canvas = root.CanvasFor(view);
        // Made before the window and so drawn beneath it: a tap beside the window reaches this
        // button, while the window's own parts come first.
        var outside = canvas.Cover("Outside").HiddenButton();

        var window = canvas.Box("Window").Column(spacing: 18, new(44, 50, 44, 46), TextAnchor.MiddleCenter);
        (window.Rect.AnchorMin, window.Rect.AnchorMax) = (new(0.5f, 0.06f), new(0.5f, 0.91f));
        // Both anchors have x at 0.5, so the width comes from this value alone. The height runs
        // from 0.06 to 0.91 of the canvas and follows it: 850 of a canvas 1000 high.
        window.Rect.ExtraSize = new(Width, 0);
        // Stored on the gate and kept at hand, because the methods below write into it. The keypad
        // and labels are made along with it, as GateKeypads and the label fields need them at
        // once.
        var ui = gate._viewUi = window.Add(
            new AgeGateViewUi
            {
                Keypad = window.Add<AgeGateKeypad>(),
                Labels = window.Add<AgeGateLabels>(),
                _background = window.Rect,
                _fullScreenCloseButton = outside,
                _exitGateFailSound = Sounds.Effect("GateFail"),
            }
        );

        // The frames go first so that they lie behind the rest. This call also sets the close
        // button, which the navigation layout reads at the end.
        AddFrames(window, ui);
        AddQuestion(window, ui);
        AddExitTitle(window.Box("ExitTitle").Inactive(), ui);
        AddAnswerLine(window.Box("AnswerLine"), ui);
        var keypads = GateKeypads.Add(window.Box("Keys"), ui);
        // One paragraph fills two roles, as the note about leaving the app and as the labels'
        // bottom title. Changing its text or hiding it through one field affects the other.
        ui._leavingAppNote = ui.Labels._bottomTitle = window.Box("Note").Column().Box("Text").Paragraph(size: 26);

        window.Add(
            new AgeGateNavigationLayout
            {
                CanvasElementEvents = window.Add<CanvasElementEvents>(),
                _navigationGroups = keypads,
                _closeButton = ui._closeButton,
            }
        );
        return root;
    }

    // The exit gate has a frame of its own, with a way back in place of the cross.
    private static void AddFrames(SceneObject window, AgeGateViewUi ui)
    {
        ui._backgroundImage = window.Cover("Frame").GreyImage("GreyPanel");
        // The exit frame covers the same area as the ordinary one and starts inactive. Its back
        // button and badge are its children, so they appear and vanish with it.
        var exit = ui._exitGateContent = window.Cover("ExitFrame").Panel().Inactive();
        ui._exitGateBackButton = Corner(exit.Box("Back"), 0, 16).IconButton(Art("Back"));
        ui._ratingLogo = exit.Box("Badge").Pin(TextAnchor.UpperRight, 96, 96, -24, -24).Inactive();
        ui._ratingLogo.Icon(Picture("Badge"));

        var close = Corner(window.Box("Close"), 1, -16);
        (ui._closeButton, ui._closeButtonGraphic) = (close.IconButton(Art("Close")), close.Rect);
        // Unmanaged takes the padlock out of the column, which would otherwise give it a row of
        // its own; the pin then places it at the top centre.
        window.Box("Padlock").Unmanaged().Pin(TextAnchor.UpperCenter, 84, 92, y: 56).Icon(Picture("Padlock"));

        var answer = window.Box("DebugAnswer").Unmanaged().Pin(TextAnchor.LowerCenter, 400, 36, y: 12);
        ui.DebugPrompt = answer.Add(new ChallengePromptDebugUI { _text = answer.Paragraph(size: 24) });
    }

    private static void AddQuestion(SceneObject window, AgeGateViewUi ui)
    {
        var top = window.Box("Top").Row(spacing: 28, new(24, 0));
        ui._topSectionBackground = top.Cover("Plate").Image(Art("Card"), Palette.Sky.WithAlpha(0.3f));
        ui._appImage = AppPicture(top.Box("App"));

        var texts = top.Box("Texts").Column(spacing: 4, gravity: TextAnchor.MiddleCenter).Flexible(width: 1);
        ui._rightTextLayout = texts.Require<VerticalLayout>();
        ui.Labels.TopTitleText = texts.Box("TopTitle").Heading(size: 44);
        ui.Labels._middleTitle = texts.Box("MiddleTitle").Paragraph(size: 32);
        ui._title = texts.Box("Title").Column();
        // The least height keeps the row open while the title is short or empty. The prompt below
        // has an exact height instead, so its text cannot push the keys up or down.
        ui.Labels.TitleText = ui._title.Box("Text").Least(height: 80).Heading(size: 36);

        ui._challengeMessage = window.Box("Message").Column();
        ui._challengePrompt = ui._challengeMessage.Box("Prompt").Column();
        ui.Labels._challengePrompt = ui._challengePrompt.Box("Text").Exactly(height: 68).Heading(size: 54);
    }

    private static void AddExitTitle(SceneObject title, AgeGateViewUi ui)
    {
        title.Row(spacing: 28, new(40, 10, 60, 20));
        // The app's side has a fixed width of 220 and the texts take what is left, so a long app
        // name cannot squeeze the sentence.
        var app = title.Box("App").Column(spacing: 6, fills: false).Exactly(width: 220);
        ui._exitGateAppImage = AppPicture(app.Box("Picture"));
        var texts = title.Box("Texts").Column(spacing: 6).Flexible(width: 1);
        ui.ExitGateTitle = title.Add(
            new ExitGateTitleText
            {
                _appName = app.Box("Name").Heading(size: 28),
                _firstPart = texts.Box("First").Paragraph(size: 32),
                _middlePart = texts.Box("Middle").Paragraph(size: 32),
                _endPart = texts.Box("End").Heading(size: 48),
            }
        );
    }

    private static void AddAnswerLine(SceneObject line, AgeGateViewUi ui)
    {
        ui._inputLayout = line.Row(spacing: 20).Least(height: 88);
        ui.Keypad._resetButton = line.Box("Clear").IconButton(Art("Back"), quiet: true);
        // A fixed size keeps the clear and confirm buttons in place while the answer grows.
        ui._userInputField = line.Box("Field").Exactly(500, 80).Card(outlined: true);
        ui.Labels._userInput = ui._userInputField.Cover("Text", new(20, 8)).Heading(size: 44);

        var ok = line.Box("Validate").Exactly(88, 92);
        ui.Keypad._okButton = ok.PictureKey(ok.Image(Picture("Tick")));
        // Copies the button's sprites and replaces only the pressed one. The button must come from
        // PictureKey first, since its existing set is what gets copied.
        ui.Keypad._okButton.Sprites = ui.Keypad._okButton.Sprites with { Pressed = Picture("TickDown") };
    }

    private static KUIImage AppPicture(SceneObject place)
    {
        // Starts inactive, so no blank square shows and the row does not reserve 180 for it.
        var picture = place.Exactly(180, 180).Inactive().Add(new KUIImage { KeepsAspect = true });
        picture.Material = new(Shaders.Icon);
        return picture;
    }

    private static SceneObject Corner(SceneObject button, float side, float inset)
    {
        // Both anchors get the same point on the top edge, so the button keeps its own size. A
        // side of 0 is the left and 1 the right, and the inset is signed to match: 16 moves in
        // from the left, -16 in from the right.
        button.Unmanaged().Rect.AnchorMin = button.Rect.AnchorMax = new(side, 1);
        button.Rect.Offset = new(inset, -16);
        return button;
    }
}
