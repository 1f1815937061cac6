using Engine.Ui;
using Kelzo.UI;
using static Tumblix.Scenes.CanvasLookKit;

namespace Tumblix.Scenes;

/// <summary>The plain look of the testers' dashboard: literal texts in the game's controls, on the game's cream.</summary>
internal static class DashboardKit
{
    public static readonly Color Pane = Palette.Cream.WithAlpha(0.96f);
    public static readonly Color Ink = Palette.Plum;

    // Over every screen of the game, and under the engine's own debug windows.
    public const int PanelOrder = 900;
    public const int OverlayOrder = 800;

    extension(SceneObject target)
    {
        /// <summary>A canvas over the whole screen, drawn after every camera.</summary>
        public SceneObject OverlayCanvas(int order)
        {
            target.Add<UiRect>();
            target.Add<CanvasScaler>();
            target.Add(new Canvas { Mode = CanvasMode.Overlay, Order = order });
            return target;
        }

        /// <summary>A text as it stands, not a localization key.</summary>
        public KUIText Literal(
            string text,
            int size = 22,
            TextAnchor anchor = TextAnchor.MiddleLeft,
            Color? color = null
        )
        {
            var label = target.Label(null, Lettering(Font.Body, size, anchor) with { BestFit = false }, color ?? Ink);
            label.Text = text;
            return label;
        }

        public KUIButton LiteralButton(string text, int size = 24)
        {
            var button = target.TextButton(null, textSize: size);
            button._text!.Text = text;
            return button;
        }

        public KUIToggle LiteralCheckBox(string text, int size = 22)
        {
            var toggle = target.CheckBox(null, size);
            target.Transform.FindChild("Label")!.SceneObject.Require<KUIText>().Text = text;
            return toggle;
        }
    }
}
