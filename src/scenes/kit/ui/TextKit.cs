using Kelzo.UI.Components.Text;

namespace Tumblix.Scenes;

/// <summary>
/// Fits the text of an object of its own into a box: <c>window.Child("Title", 0, 200).Title("", 56).Localized("PAUSED", 400, 80)</c>.
/// </summary>
internal static class TextKit
{
    private const float SmallestShare = 0.3f;
    private const float ShrinkStep = 0.05f;

    extension(TextMesh text)
    {
        /// <summary>For text that code sets.</summary>
        public BoundedText Fitted(float width, float height, bool multiline = false) =>
            text.Fitted(new BoundedText(), width, height, multiline);

        /// <summary>Follows the locale. The text that the mesh has now shows while the key is empty or unknown.</summary>
        public LocalizedText Localized(string key, float width, float height, bool multiline = false)
        {
            var label = new LocalizedText { LocalizedKey = key, DefaultText = text.Text };
            text.Fitted(label, width, height, multiline);
            text.SceneObject.Add(new LocalizedFontText { DefaultObjectScale = text.Transform.LocalScale });
            return label;
        }

        public T Fitted<T>(T label, float width, float height, bool multiline = false)
            where T : BoundedText
        {
            label.IsMultiline = multiline;
            label.IgnoreTextColor = true;
            label.CharacterSizeMin = SmallestShare;
            label.MultilineCharacterSizeStep = ShrinkStep;
            return text.SceneObject.Box(width, height).Add(label);
        }
    }
}
