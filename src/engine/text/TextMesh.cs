namespace Engine;

/// <summary>Text in the world. An em is <see cref="FontSize"/> times <see cref="CharacterSize"/> units high.</summary>
public sealed class TextMesh : Renderer, IColored
{
    private readonly TextLayout _layout = new();

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    public Font? Font { get; set; }
    public float FontSize { get; set; } = 40;

    /// <summary>Scales the finished text, outline and size tags included.</summary>
    public float CharacterSize { get; set; } = 1;

    public FontStyle FontStyle { get; set; }

    /// <summary>The point of the text that lies on the object.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public float LineSpacing { get; set; } = 1;
    public bool IsRich { get; set; } = true;

    /// <summary>Before <see cref="CharacterSize"/> is applied.</summary>
    public float WrapWidth { get; set; } = float.PositiveInfinity;

    public Color Color { get; set; } = Color.White;
    public TextOutline Outline { get; set; }

    public override Bounds LocalBounds
    {
        get
        {
            var size = Layout.Size * CharacterSize;
            return new Rect(-size * Anchor.Pivot, size).ToBounds();
        }
    }

    private TextLayout Layout =>
        _layout.Set(
            Text,
            new(Font, FontSize)
            {
                FontStyle = FontStyle,
                Alignment = Alignment,
                LineSpacing = LineSpacing,
                IsRich = IsRich,
                WrapWidth = WrapWidth,
            }
        );

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0 || Color.A <= 0)
            return;
        painter.Begin(SharedMaterial, null, Matrix4x4.CreateScale(CharacterSize) * Transform.ToWorld);
        painter.Text(Layout, Layout.TopLeftIn(default, Anchor), Color, Outline);
    }
}
