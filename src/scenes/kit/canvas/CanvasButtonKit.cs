/*
 * Builds canvas buttons, toggles, switches and check boxes from child objects that show sprites of
 * the canvas atlas. Apart from the hidden button, each control is wired to its parts first and
 * added to the object last, and then gets its press and release sounds through Clicking. Text and
 * icon buttons share Finish for colours and effects, while text buttons and toggle buttons share
 * DressAsKey for their face. Later children lie over earlier ones, so the focus ring is made
 * before the face, and the face before the label.
 */
using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.ButtonEffects;
using Kelzo.UI.Styles;
using static Tumblix.Scenes.CanvasLookKit;

namespace Tumblix.Scenes;

/// <summary>Canvas buttons and toggles: <c>row.Box("Confirm").TextButton("CONFIRM_BUTTON_MSG").Triggers("CLOSE")</c>.</summary>
internal static class CanvasButtonKit
{
    /// <summary>
    /// Used as both the least and the greatest height of text and toggle buttons, so a layout can
    /// neither squash nor stretch them.
    /// </summary>
    public const float ButtonHeight = 80;

    /// <summary>
    /// The overloads that take a control let a caller pass a subclass and get it back with its own
    /// type; the plain ones pass a new base control.
    /// </summary>
    extension(SceneObject target)
    {
        /// <summary>Orange and as wide as its text; a quiet one is white, for the choice that changes nothing.</summary>
        public KUIButton TextButton(string? key = null, bool quiet = false, int textSize = 32) =>
            target.TextButton(new KUIButton(), key, quiet, textSize);

        /// <summary>Dresses a button of any kind.</summary>
        public T TextButton<T>(T button, string? key = null, bool quiet = false, int textSize = 32)
            where T : KUIButton
        {
            // Only the width can grow with the text: the least size is 130 by 80, and the next
            // line caps the height at the same 80.
            target.Row(spacing: 12, new(26, 8, 26, 16)).Least(130, ButtonHeight);
            target.Element.MaxHeight = ButtonHeight;
            // Has to come before the label is made, or the face would cover the text.
            target.DressAsKey(button);
            // The lettering may shrink to three fifths, so 32 goes down to 19 (96 / 5 in whole
            // numbers) before the text no longer fits.
            button._text = target.Box("Label").Label(key, Lettering(Font.Title, textSize, TextAnchor.MiddleCenter));
            return target.Finish(button, quiet);
        }

        /// <summary>A round button with a picture.</summary>
        public KUIButton IconButton(Sprite icon, float size = 88, bool quiet = false) =>
            target.IconButton(new KUIButton(), icon, size, quiet);

        // Only the disc is the target graphic, so state colours reach neither the rim nor the
        // icon. Both of those let presses through to the disc.
        public T IconButton<T>(T button, Sprite icon, float size = 88, bool quiet = false)
            where T : KUIButton
        {
            // The size goes to the layout and to the rectangle itself, so the two have to change
            // together.
            target.Exactly(size, size).Rect.Size = new(size);
            button.FocusMark = target.FocusRing(Art("Pill"), size / 40);
            // A negative inset grows the child: at size 88 the face stands out 2 units above and
            // below, which makes it 92 high.
            var face = target.Cover("Face", new(0, -size / 44));
            button.TargetGraphic = face.Image(Art("DiscFace"));
            face.Cover("Rim").Icon(Art("DiscRim"));
            // The insets follow the size. At 88 they leave an icon of 52.8 by 53.28 units inside
            // the 88 by 92 face, off centre because the two vertical insets differ.
            face.Cover("Icon", new(size * 0.2f, size * 0.19f, size * 0.2f, size * 0.25f)).Icon(icon);
            return target.Finish(button, quiet);
        }

        /// <summary>An unseen button over the whole rectangle, which the keys pass by.</summary>
        public KUIButton HiddenButton() =>
            target.Add(
                new KUIButton
                {
                    TargetGraphic = target.Image(null, Color.Clear),
                    TintsGraphic = false,
                    Navigation = default,
                }
            );

        /// <summary>White, and orange while it is on.</summary>
        public KUIToggleButton ToggleButton(
            string? key = null,
            ToggleGroup? group = null,
            TextAnchor anchor = TextAnchor.MiddleCenter
        ) => target.ToggleButton(new KUIToggleButton(), key, group, anchor);

        /// <summary>Dresses a toggle button of any kind.</summary>
        public T ToggleButton<T>(
            T toggle,
            string? key = null,
            ToggleGroup? group = null,
            TextAnchor anchor = TextAnchor.MiddleCenter
        )
            where T : KUIToggleButton
        {
            (toggle.Group, toggle._style, toggle.Colors) = (
                group,
                CanvasStyle.Default,
                CanvasStyle.Default.ToggleButtonColors
            );
            // The anchor places both the row's content and, below, the label's text.
            target.Row(spacing: 12, new(26, 8, 22, 16), anchor).Least(height: ButtonHeight).DressAsKey(toggle);
            target.Element.MaxHeight = ButtonHeight;
            // The label takes all the spare width, so whatever a caller adds to the row
            // afterwards, such as the arrow of an accordion section, ends up at the far end.
            toggle._text = target.Box("Label").Flexible(width: 1).Label(key, Lettering(Font.Title, 32, anchor));
            return target.Add(toggle).Clicking();
        }

        /// <summary>A knob that slides to the right over teal when it is on.</summary>
        public KUIToggleSwitch Switch(bool isOn = false)
        {
            // The knob's places follow from this size: 48 wide and centred 24 from the middle, it
            // reaches 48 of the 54 units to the edge. That leaves 6 units, the same as above and
            // below it, so change these numbers together.
            target.Exactly(108, 60).Rect.Size = new(108, 60);
            var toggle = new KUIToggleSwitch
            {
                IsOn = isOn,
                TintsGraphic = false,
                FocusMark = target.FocusRing(Art("Pill"), 1.3f),
                _style = CanvasStyle.Default,
                _animationDuration = 0.15f,
                _background = target.Cover("Track").Image(Art("Pill")),
                _offPositionAnchor = target.Child("Off", x: -24).Rect,
                _onPositionAnchor = target.Child("On", x: 24).Rect,
            };
            // Made before the knob, so that the knob slides over the rim and not under it.
            target.Cover("Rim").Image(Art("PillRim"));
            toggle._foreground = target.Box("Knob").Pin(TextAnchor.MiddleCenter, 48, 48).Icon(Art("Knob"));
            toggle._stateIndicator = toggle._foreground.Rect;
            return target.Add(toggle).Clicking();
        }

        /// <summary>A box with a tick and a text beside it.</summary>
        public KUIToggle CheckBox(string? key = null, int textSize = 26)
        {
            // The clear image catches presses over the whole row. The label lets them through, so
            // without it only the box would react.
            target.Row(spacing: 14, gravity: TextAnchor.MiddleLeft).Image(null, Color.Clear);
            var box = target.Box("Box").Exactly(48, 48);
            // The ring goes around the box alone, not around the text.
            var toggle = new KUIToggle { FocusMark = box.FocusRing(Art("Card"), 1.3f) };
            // Card returns the scene object, so the image that it has just added is fetched from
            // there.
            toggle.TargetGraphic = box.Cover("Face").Card(outlined: true).Require<Image>();
            var tick = box.Cover("Tick", new(5)).Icon(Art("Check"));
            (toggle.Mark, tick.Color) = (tick, Palette.Teal);
            target.Box("Label").Paragraph(key, textSize, TextAnchor.MiddleLeft);
            return target.Add(toggle).Clicking();
        }

        /// <summary>The teal halo behind a control that the keys are on.</summary>
        public SceneObject FocusRing(Sprite shape, float borderScale)
        {
            // The inset of -7 makes the ring stand out 7 units on every side. Call this before
            // adding anything that should cover the ring.
            var ring = target.Cover("Focus", new(-7)).Image(shape, Palette.Teal, borderScale);
            ring.CatchesPointer = false;
            // Starts hidden; the caller hands the object to its control as FocusMark.
            return ring.SceneObject.Inactive();
        }

        // Adds ring, face and rim in that order, so call it before adding content. The rim is an
        // image of its own and keeps its colour when the face is tinted.
        private void DressAsKey(Control control)
        {
            control.FocusMark = target.FocusRing(Art("Card"), 1.85f);
            control.TargetGraphic = target.Cover("Face").Image(Art("ButtonFace"));
            target.Cover("Rim").Image(Art("ButtonRim"));
        }

        // Adds the button and its effects, so the caller must have set the target graphic and the
        // text by now.
        private T Finish<T>(T button, bool quiet)
            where T : KUIButton
        {
            button.DefaultStyleMask = KUIStyleMask.Default;
            button.Colors = quiet ? CanvasStyle.QuietButton : CanvasStyle.Default.ButtonColors;
            button._textColors = CanvasStyle.Default.ButtonTextColors;
            target.Add(button).Clicking();
            // A quiet button tells the styler to leave the background alone, so that it keeps the
            // white colours set above.
            target.Add(new ButtonStyler { _button = button, _isBackgroundStyled = !quiet });
            target.Add(new ScaleButtonEffect { _useScaleByFactor = true, _scaleByFactor = 0.94f });
            return button;
        }
    }

    /// <summary>
    /// Looks up the sound effect on the control's own object, so the control must have been added
    /// to one first.
    /// </summary>
    public static T Clicking<T>(this T control)
        where T : Control
    {
        var sounds = control.Require<SoundButtonEffect>();
        (sounds.PressedSoundEffect, sounds.ReleasedSoundEffect) = (
            Sounds.Effect("ButtonPress"),
            Sounds.Effect("ButtonFire")
        );
        return control;
    }
}
