namespace Engine;

/// <summary>How the lines of a text line up with each other.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>A stroke around the letters, <paramref name="Width"/> beyond their edges.</summary>
public readonly record struct TextOutline(float Width, Color Color);

/// <summary>All that decides where a text's glyphs go. <paramref name="Size"/> is the height of an em.</summary>
public readonly record struct TextStyle(Font? Font, float Size)
{
    public FontStyle FontStyle { get; init; }
    public TextAlignment Alignment { get; init; }
    public float LineSpacing { get; init; } = 1;

    /// <summary>Whether the tags b, i, size=N and color=#rrggbb or color=name count.</summary>
    public bool IsRich { get; init; } = true;

    public float WrapWidth { get; init; } = float.PositiveInfinity;

    /// <summary>Lines that would end below it are left out; the first one always stays.</summary>
    public float MaxHeight { get; init; } = float.PositiveInfinity;
}
