using System.Text;

namespace Kelzo.UI.Components.Text;

/// <summary>Measures text in a mesh's font and size, in world units, whether or not the mesh is active or turned.</summary>
public class TextSizeCalculator
{
    private const string Probe = "a";
    private const string SpacedProbes = "a a";

    private readonly TextMesh _textMesh;
    private readonly Dictionary<Rune, float> _characterDict = [];

    // Kept between calls, because the line splitter measures word by word and a tag may hold a space.
    private bool _ignore;

    public TextSizeCalculator(TextMesh textMesh)
    {
        _textMesh = textMesh;
        Reset();
    }

    public float Width => GetTextWidth(_textMesh.Text);
    public float Height => Size.Y;

    private Vector3 Size => Vector3.Abs(_textMesh.LocalBounds.Size * _textMesh.Transform.WorldScale);

    /// <summary>Forgets the widths measured so far.</summary>
    public void Reset()
    {
        _characterDict.Clear();
        // A space has no extent of its own.
        _characterDict[new(' ')] = Measure(SpacedProbes) - 2 * Measure(Probe);
    }

    /// <summary>The width of the widest line. Nothing inside a rich-text tag counts.</summary>
    public float GetTextWidth(string text)
    {
        Reset();
        var (widest, line) = (0f, 0f);
        foreach (var character in text.EnumerateRunes())
        {
            if (character.Value == '\n')
                line = 0;
            else if (_textMesh.IsRich && character.Value is '<' or '>')
                _ignore = character.Value == '<';
            else if (!_ignore)
                line += WidthOf(character);
            widest = MathF.Max(widest, line);
        }
        return widest;
    }

    private float WidthOf(Rune character)
    {
        if (!_characterDict.TryGetValue(character, out var width))
            _characterDict[character] = width = Measure(character.ToString());
        return width;
    }

    private float Measure(string text)
    {
        var shown = _textMesh.Text;
        _textMesh.Text = text;
        var width = Size.X;
        _textMesh.Text = shown;
        return width;
    }
}
