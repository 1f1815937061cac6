/*
 * Assembles sliders, scroll lists, accordion sections, dropdowns and text fields from the
 * pictures, labels and buttons of the other canvas kits. Each public method builds the child
 * objects, hands them to the control and adds the control last. Dropdowns and text fields share
 * DressAsField and FieldText, and a dropdown's list is itself a ScrollList. As later children lie
 * over earlier ones, the order in which parts are made matters.
 */
using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.Utilities;
using static Tumblix.Scenes.CanvasLookKit;

namespace Tumblix.Scenes;

/// <summary>The larger canvas controls. Each turns the rectangle that it is called on into the control.</summary>
internal static class CanvasWidgetKit
{
    /// <summary>
    /// Also the height of a dropdown's rows, so it decides how many of them show at once.
    /// </summary>
    private const float FieldHeight = 56;

    extension(SceneObject target)
    {
        public KUISlider Slider(float value = 0)
        {
            // The clear image takes presses over the full 56 units of height, while the visible
            // track is only 24 high (56 less 16 twice).
            target.Least(160, 56).Flexible(width: 1).Image(null, Color.Clear);
            var track = target.Cover("Track", new(14, 16));
            var slider = new KUISlider { _background = track.Image(Art("Pill"), CanvasStyle.Off) };
            // The two insets cancel out, so a full fill reaches both ends of the track.
            slider._fill = track
                .Cover("FillArea", new(10, 0))
                .Cover("Fill", new(-10, 0))
                .Image(Art("Pill"), Palette.Teal);
            track.Cover("Rim").Image(Art("SlimRim"));

            // The inset of 24 is half the knob's width, so at either end of its travel the knob
            // stops at the edge of the control.
            var handle = target.Cover("HandleArea", new(24, 0)).Box("Handle").Pin(TextAnchor.MiddleCenter, 48, 48);
            slider.FocusMark = handle.FocusRing(Art("Pill"), 1.3f);
            slider.TargetGraphic = slider._handle = handle
                .Cover("Knob")
                .Add(new KUISliderHandle { Sprite = Art("Knob") });
            (slider.FillRect, slider.HandleRect, slider.Value) = (slider._fill.Rect, handle.Rect, value);
            return target.Add(slider);
        }

        /// <summary>A masked column that scrolls, with a bar at its right. Put the rows under its <c>Content</c>.</summary>
        public KUIScrollRect ScrollList(float spacing = 0, Insets padding = default)
        {
            var viewport = target.Cover("Viewport").With(new KUIRectMask2D());
            // Gives the viewport something to catch a drag with where no row lies.
            viewport.Image(null, Color.Clear);
            // The 20 extra units keep rows clear of the bar, which is 12 wide and 4 from the edge
            // and so takes up 16.
            var content = viewport
                .Box("Content")
                .Column(spacing, padding with { Right = padding.Right + 20 })
                .HangFromTop();
            return target.Add(
                new KUIScrollRect
                {
                    Viewport = viewport.Rect,
                    Content = content.Rect,
                    VerticalBar = target.Box("Bar").ScrollBar(),
                }
            );
        }

        /// <summary>One fold of an accordion, as a row of a column. Put its rows under <paramref name="body"/>.</summary>
        public T Section<T>(T section, string? titleKey, out SceneObject body, ToggleGroup? accordion = null)
            where T : KUIExpandableSection
        {
            // ToggleButton turns the header into a row, so the arrow added next lands to the right
            // of the stretching label.
            var header = target.Column().Box("Header");
            section._toggle = header.ToggleButton(titleKey, accordion, TextAnchor.MiddleLeft);
            section._stateIndicator = header.Add(
                new SpriteSwapper
                {
                    _image = header.Box("Arrow").Exactly(44, 44).Icon(Art("ArrowDown")),
                    _sprites = [Art("ArrowDown"), Art("ArrowUp")],
                }
            );

            var fold = target.Box("Fold");
            // Starts inactive, so the section is folded at first. The expandable element below is
            // given the body to switch on and off, and takes its height from the content.
            body = fold.Box("Body").Column(spacing: 16, new(28, 20)).HangFromTop().Inactive();
            section._expandable = fold.Add(
                new KUIExpandableLayoutElement { _matchContentHeight = true, _toggleObjects = [body] }
            );
            return target.Add(section);
        }

        public Dropdown Dropdown(params string[] options)
        {
            var dropdown = new Dropdown { Options = options };
            target.DressAsField(dropdown);
            dropdown.Caption = target.Cover("Caption", new(18, 4, 56, 4)).FieldText();
            target.Box("Arrow").Pin(TextAnchor.MiddleRight, 36, 36, x: -14).Icon(Art("ArrowDown"));

            // The list hangs from the field's bottom edge, as wide as the field, 6 units below it
            // and 272 high. Less the inset of 10 on each side, 252 units remain, which show four
            // and a half rows of 56.
            var list = target.Box("List").Card().Inactive();
            (list.Rect.AnchorMin, list.Rect.AnchorMax, list.Rect.Pivot) = (Vector2.Zero, Vector2.UnitX, new(0.5f, 1));
            (list.Rect.ExtraSize, list.Rect.Offset) = (new(0, 272), new(0, -6));
            var rows = list.Cover("Rows", new(10)).ScrollList();
            // Keeps the keys on the rows by leaving the bar out of navigation.
            rows.VerticalBar!.Navigation = default;
            // Made after the rows to lie over their edges, so it must let presses through to them.
            list.Cover("Rim").Image(Art("CardRim")).CatchesPointer = false;

            // The only row made here; it belongs to the list template and stands for every option.
            var row = rows.Content!.SceneObject.Box("Row").Exactly(height: FieldHeight);
            var tint = StateColors.All(Color.White) with { Pressed = CanvasStyle.Off, Selected = Palette.Teal };
            var toggle = row.Add(new Toggle { TargetGraphic = row.Image(Art("Card")), Colors = tint });
            // The tick spans 8 to 40 from the left, and the label starts at 48.
            toggle.Mark = row.Box("Tick").Pin(TextAnchor.MiddleLeft, 32, 32, x: 8).Icon(Art("Check"));
            row.Cover("Label", new(48, 4, 8, 4)).FieldText();

            dropdown.ListTemplate = list.Rect;
            return target.Add(dropdown);
        }

        public TextInput TextField(string placeholder = "")
        {
            var input = new TextInput();
            target.DressAsField(input);
            // Has the same insets as the typed text, so both start at the same spot.
            var hint = target.Cover("Placeholder", new(18, 4)).FieldText();
            (hint.Text, hint.Color) = (placeholder, Palette.Plum.WithAlpha(0.45f));

            var line = target.Cover("Text", new(18, 4));
            input.Label = line.FieldText();
            // Typed text keeps its size, stays on one line and shows markup as plain characters;
            // FieldText alone would let it shrink.
            input.Label.Settings = input.Label.Settings with { BestFit = false, Wraps = false, IsRich = false };
            input.Caret = line.Box("Caret").Pin(TextAnchor.MiddleLeft, 2, 30).Image(null, Palette.Plum);
            input.Placeholder = hint;
            return target.Add(input);
        }

        private Engine.Ui.ScrollBar ScrollBar()
        {
            // Taken out of the layout and anchored to the right edge over the full height, less 16
            // units.
            var rect = target.Unmanaged().Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.UnitX, Vector2.One, new(1, 0.5f));
            (rect.ExtraSize, rect.Offset) = (new(12, -16), new(-4, 0));
            target.Image(Art("Pill"), Palette.Plum.WithAlpha(0.12f));
            var handle = target.Cover("Handle").Image(Art("Pill"));
            var tint = StateColors.All(Palette.Slate) with { Pressed = Palette.Plum, Selected = Palette.Teal };
            return target.Add(
                new Engine.Ui.ScrollBar
                {
                    HandleRect = handle.Rect,
                    TargetGraphic = handle,
                    Colors = tint,
                }
            );
        }

        // Call it before adding captions or text, which would otherwise lie under the face.
        private void DressAsField(Control control)
        {
            control.FocusMark = target.Least(160, FieldHeight).Flexible(width: 1).FocusRing(Art("Card"), 1.3f);
            control.TargetGraphic = target.Cover("Face").Card(outlined: true).Require<Image>();
        }

        // Has no localization key, as the control or its builder supplies the text. Size 26 may
        // shrink to 15.
        private KUIText FieldText() => target.Label(null, Lettering(Font.Body, 26, TextAnchor.MiddleLeft));
    }
}
