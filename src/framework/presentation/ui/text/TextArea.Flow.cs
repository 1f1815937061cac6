/*
 * Places words and inline objects from left to right on line objects below the text area. Place
 * reads a word's leading mark and chooses PlaceObject or PlaceWord; both use Append, which
 * positions the item and advances _lineLength. StartLine must run before the first item, because
 * the last entry of _lines becomes its parent.
 */
namespace Kelzo.UI.Components.Text;

public partial class TextArea
{
    private const char LineBreakMark = '/';
    private const char IndentMark = '^';
    private const char ObjectMark = '#';
    private const char BoldMark = '@';
    private const int IndentSpaces = 4;

    private float _indent;
    private float _lineLength;

    // Lines count downwards: 0, -1, -2.
    private int LineIndex => 1 - LineCount;

    private void StartLine(float indent)
    {
        // Named before it joins _lines, so the first is "Line0" and the second "Line-1".
        var line = SceneObject.Create(FormattableString.Invariant($"Line{-LineCount}"), Transform);
        line.Layer = SceneObject.Layer;
        line.Transform.LocalPosition = new(-LineWidth / 2, 0, 0);
        _lines.Add(line.Transform);
        (_indent, _lineLength) = (indent, 0);
    }

    private void Place(string word)
    {
        if (word.StartsWith(LineBreakMark))
        {
            StartLine(indent: 0);
            return;
        }

        if (word.StartsWith(IndentMark))
            (word, _indent) = (word[1..], IndentSpaces * WordSpacing);

        if (word.StartsWith(ObjectMark))
            PlaceObject(InlineObject(word));
        else if (word.StartsWith(BoldMark))
            PlaceWord(word[1..], _boldWord, BoldTextOffset);
        else
            PlaceWord(word, _normalWord, Vector3.Zero);
    }

    /// <summary>
    /// Only the first digit counts: "#2" takes entry 2, and a missing digit or entry throws.
    /// </summary>
    private SceneObject InlineObject(string word) =>
        word is [_, >= '0' and <= '9' and var digit, ..] && digit - '0' < TextObjects.Count
            ? TextObjects[digit - '0']
            : throw new FormatException($"\"{word}\" names none of the text objects of {this}.");

    /// <summary>
    /// No width check is made here, so an object doesn't start a new line.
    /// </summary>
    private void PlaceObject(SceneObject inline)
    {
        var renderers = inline.GetAllBelow<Renderer>(includeInactive: true);
        var width = renderers.FirstOrDefault()?.Bounds.Size.X ?? 0;
        Append(inline.Transform, new(width / 2, TextObjectOffsetY, 0), width);
        foreach (var renderer in renderers)
            Clip(renderer, _imageClippingShader);
    }

    private void PlaceWord(string text, TextMesh template, Vector3 offset)
    {
        var word = template.Instantiate(_lines[^1]);
        word.SceneObject.Layer = SceneObject.Layer;
        word.Transform.LocalScale = new(CharacterSize);
        word.OwnMaterial.Color = LetterColor;
        word.Text = text;

        // Measured only now, because the bounds depend on the scale and text set above.
        var width = word.Bounds.Size.X;
        // With a line width of 100, 80 used, spacing 5 and a word of 20, the sum of 105 starts a
        // new line. Append then moves the word there from the old one.
        if (_indent + _lineLength + WordSpacing + width > LineWidth)
            StartLine(GetLineBreakIndentation());
        Append(word.Transform, offset, width + offset.X);
        Clip(word, _textClippingShader);
    }

    private void Append(Transform item, Vector3 offset, float width)
    {
        item.SetParent(_lines[^1]);
        // Line objects share one height, so the item carries the drop: at a line height of 50, the
        // third line has index -2 and y -100.
        item.LocalPosition = new Vector3(_indent + _lineLength, LineHeight * LineIndex, 0) + offset;
        _lineLength += WordSpacing + width;
    }

    private void Clip(Renderer renderer, Shader? shader)
    {
        if (shader is not null && ClippingShaderTop is { } top && ClippingShaderBottom is { } bottom)
            new ClipBand(top.Position.Y, bottom.Position.Y).Apply(renderer, shader);
    }
}
