namespace Engine.Ui;

/// <summary>How a label sets its text.</summary>
[SharedByCopies]
public sealed record FontSettings
{
    /// <summary>With none, <see cref="Font.Title"/>.</summary>
    public Font? Font { get; init; }

    public float Size { get; init; } = 28;

    public FontStyle Style { get; init; }

    public TextAnchor Anchor { get; init; }

    public float LineSpacing { get; init; } = 1;

    public bool Wraps { get; init; } = true;

    /// <summary>Leaves out the lines that do not fit.</summary>
    public bool Truncates { get; init; }

    public bool IsRich { get; init; } = true;

    /// <summary>Takes the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits.</summary>
    public bool BestFit { get; init; }

    public int MinSize { get; init; } = 10;

    public int MaxSize { get; init; } = 40;
}
