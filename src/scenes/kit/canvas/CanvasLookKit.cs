using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.Styles;
using Kelzo.UI.Utilities.Pooling;

namespace Tumblix.Scenes;

/// <summary>
/// Pictures and texts on a canvas: <c>root.Box("Window").Panel()</c>, <c>window.Box("Title").Heading("SETTINGS_TITLE")</c>.
/// A text's argument is a localization key; give a literal one through the label's <c>Text</c>.
/// </summary>
internal static class CanvasLookKit
{
    public const string AtlasName = "Canvas";

    public static Sprite Art(string name) => Atlas.Require(AtlasName)[name];

    /// <summary>Shrinks to three fifths of its size where it has to.</summary>
    public static FontSettings Lettering(Font font, int size, TextAnchor anchor) =>
        new()
        {
            Font = font,
            Size = size,
            Anchor = anchor,
            BestFit = true,
            MinSize = size * 3 / 5,
            MaxSize = size,
        };

    extension(SceneObject target)
    {
        /// <summary>A flat colour, or a sprite stretched over the rectangle.</summary>
        public KUIImage Image(Sprite? sprite, Color? color = null, float borderScale = 1) =>
            target.Add(
                new KUIImage
                {
                    Sprite = sprite,
                    Color = color ?? Color.White,
                    BorderScale = borderScale,
                }
            );

        /// <summary>A sprite in its own shape, through which presses pass.</summary>
        public KUIImage Icon(Sprite sprite) =>
            target.Add(
                new KUIImage
                {
                    Sprite = sprite,
                    KeepsAspect = true,
                    CatchesPointer = false,
                }
            );

        /// <summary>The cream window with its plum outline.</summary>
        public SceneObject Panel() => target.Image(Art("Panel")).SceneObject;

        /// <summary>A rounded plate, white unless a colour is given.</summary>
        public SceneObject Card(Color? color = null, bool outlined = false)
        {
            target.Image(Art("Card"), color);
            if (outlined)
                target.Cover("Rim").Image(Art("CardRim")).CatchesPointer = false;
            return target;
        }

        public KUIText Heading(string? key = null, int size = 44, TextAnchor anchor = TextAnchor.MiddleCenter) =>
            target.StyledLabel(key, Lettering(Font.Title, size, anchor));

        public KUIText Paragraph(string? key = null, int size = 30, TextAnchor anchor = TextAnchor.MiddleCenter) =>
            target.StyledLabel(key, Lettering(Font.Body, size, anchor));

        /// <summary>A label that no style colours.</summary>
        public KUIText Label(string? key, FontSettings settings, Color? color = null) =>
            target.Add(
                new KUIText
                {
                    _localizationKey = key,
                    Settings = settings,
                    Color = color ?? Palette.Plum,
                    CatchesPointer = false,
                }
            );

        /// <summary>Makes a column show long texts with pictures. Its pools go on the root, which is always awake.</summary>
        public KUITextContent TextContent(int size = 26, TextAnchor anchor = TextAnchor.UpperLeft)
        {
            var lettering = new FontSettings
            {
                Font = Font.Body,
                Size = size,
                Anchor = anchor,
            };
            var pools = target.Transform.Root.SceneObject.Child(target.Name + "Pools");
            return target.Add(
                new KUITextContent
                {
                    _textAlignment = anchor,
                    _fontData = lettering,
                    _textPool = pools.Add(new KUITextPool { FontData = lettering, _color = Palette.Plum }),
                    _imagePool = pools.Add<KUIImagePool>(),
                }
            );
        }

        private KUIText StyledLabel(string? key, FontSettings settings)
        {
            var label = target.Label(key, settings);
            target.Add(new GraphicColorStyler { _target = label });
            return label;
        }
    }
}
