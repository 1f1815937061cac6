/*
 * Fills the gate's key area with three grids that all feed the one button list of the gate's
 * keypad. Add makes the grids, then the keys in a fixed order, and returns a navigation group for
 * each grid. Digits are text buttons; shapes and shirts are pictures that go through Answering,
 * which gives them a hidden text to submit. Only the digits start active.
 */
using Engine.Ui;
using Kelzo.AgeGates;
using Kelzo.UI;
using Kelzo.UI.ButtonEffects;
using Kelzo.UI.Navigation;
using static Tumblix.Scenes.CanvasLookKit;
using static Tumblix.Scenes.ParentsArea;

namespace Tumblix.Scenes;

/// <summary>The gate's three keypads: ten digits, four shapes and six shirts.</summary>
internal static class GateKeypads
{
    /// <summary>
    /// The keypad must already be set on ui, because the keys are added to its lists as they are
    /// made. The groups come back in the order digits, shapes, shirts.
    /// </summary>
    public static List<NavigationGroup> Add(SceneObject keys, AgeGateViewUi ui)
    {
        keys.Column(padding: new(0, 8));
        ui._keypadBackground = keys.Cover("Plate", new(0, -6)).GreyImage("GreyCard");
        ui._keypadBackground.Enabled = false;
        ui._numberKeypad = keys.Box("Digits").Grid(132, 96, spacing: 14, columns: 5);
        ui._shapesKeypad = keys.Box("Shapes").Grid(168, 168, spacing: 20, columns: 4).Inactive();
        // Six cells of 132 and five gaps of 4 come to 812, exactly what the gate's window of 900
        // leaves inside its side padding of 44. A wider cell or gap would overflow it.
        ui._shirtKeypad = keys.Box("Shirts").Grid(132, 150, spacing: 4, columns: 6).Inactive();

        for (var digit = 0; digit < 10; digit++)
            AddDigit(ui._numberKeypad.Box($"Key{digit}"), digit, ui.Keypad);
        // Moves the 0 key to the end of the grid, so the rows read 1 to 5 and 6 to 0. The list is
        // untouched, so a digit is still its own index there.
        ui.Keypad._buttons[0].Transform.MakeLastSibling();
        // Shapes follow the ten digits in the list and shirts follow the shapes: in a list that
        // began empty, they take places 10 to 13 and 14 to 19. Code that finds keys by index
        // depends on this order.
        for (var place = 0; place < 4; place++)
            ui.Keypad._buttons.Add(Shape(ui._shapesKeypad.Box($"Shape{place}")));
        for (var place = 0; place < 6; place++)
            ui.Keypad._buttons.Add(Shirt(ui._shirtKeypad.Box($"Shirt{place}")));

        return
        [
            .. new[] { ui._numberKeypad, ui._shapesKeypad, ui._shirtKeypad }.Select(pad => pad.Add<NavigationGroup>()),
        ];
    }

    /// <summary>A grey picture that takes the style's colours.</summary>
    public static KUIGrayscaleImage GreyImage(this SceneObject target, string picture) =>
        target.Add(
            new KUIGrayscaleImage { Sprite = Picture(picture), Material = CanvasStyle.Default.GrayscaleMaterial }
        );

    /// <summary>A key that is a picture, which no style tints.</summary>
    public static KUIButton PictureKey(this SceneObject key, Image picture)
    {
        var button = key.Add(
            new KUIButton
            {
                TargetGraphic = picture,
                TintsGraphic = false,
                _isTextStyled = false,
            }
        );
        // With tinting off, the shrink to 0.94 is what answers a press.
        key.Add(new ScaleButtonEffect { _useScaleByFactor = true, _scaleByFactor = 0.94f });
        return button.Clicking();
    }

    private static void AddDigit(SceneObject key, int digit, AgeGateKeypad keypad)
    {
        var button = key.TextButton(new AgeGateKeypadButton { ButtonNumber = digit }, textSize: 48);
        // Lifts the limit on the button's height so that the key can fill its grid cell.
        key.Element.MaxHeight = LayoutElement.Unset;
        keypad._buttons.Add(button);
        keypad._buttonDigitTexts.Add(button._text!);
    }

    // Black, grey and white all stand out against the blue.
    private static KUIButton Shape(SceneObject key)
    {
        var ring = key.FocusRing(Art("Card"), 1.85f);
        key.Cover("Face").Image(Art("ButtonFace"), Palette.Sky);
        key.Cover("Rim").Image(Art("ButtonRim"));
        var shape = key.Cover("Shape", new(28, 22, 28, 34)).Icon(Picture("Circle"));
        key.Add(new PressedButtonEffect { _image = shape });
        return Answering(key, shape, ring);
    }

    private static KUIButton Shirt(SceneObject key)
    {
        var ring = key.FocusRing(Art("Card"), 1.85f);
        var shirt = key.Cover("Shirt").Image(Picture("Shirt"));
        var print = key.Box("Print").Pin(TextAnchor.MiddleCenter, 70, 70, y: -6).Icon(Picture("PrintSun"));
        // The print starts fully transparent, so a shirt looks plain until the alpha is raised.
        print.Color = Color.White.WithAlpha(0);
        key.Add(new ExitGateShirtGraphic { _targetImage = print });
        return Answering(key, shirt, ring);
    }

    // The key submits its text, so the text must never be drawn.
    private static KUIButton Answering(SceneObject key, Image picture, SceneObject focusRing)
    {
        var button = key.PictureKey(picture);
        (button.FocusMark, button._text) = (focusRing, key.Cover("Answer").Inactive().Label(null, new()));
        return button;
    }
}
