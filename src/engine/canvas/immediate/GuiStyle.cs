namespace Engine.Ui;

/// <summary>How an immediate-mode widget is filled and how its text sits, for widgets that bring their own look.</summary>
public sealed record GuiStyle
{
    /// <summary>The skin's plain label: body text at its usual size, from the left.</summary>
    public static GuiStyle Label => new() { FontSize = GuiSkin.TextSize, Anchor = TextAnchor.MiddleLeft };

    /// <summary>Stretched over the widget; with none, nothing is drawn behind it.</summary>
    public Texture? Background
    {
        get;
        init
        {
            field = value;
            BackgroundSprite = value is null ? null : new Sprite(value);
        }
    }

    public TextAnchor Anchor { get; init; }

    public float FontSize { get; init; } = GuiSkin.TextSize;

    public Color TextColor { get; init; } = Color.White;

    internal Sprite? BackgroundSprite { get; private init; }

    internal void Paint(Image image)
    {
        image.Sprite = BackgroundSprite;
        image.Enabled = BackgroundSprite is not null;
    }

    internal void Set(Label label, string text)
    {
        (label.Text, label.Color) = (text, TextColor);
        if (label.Settings.Size != FontSize || label.Settings.Anchor != Anchor)
            label.Settings = label.Settings with { Size = FontSize, Anchor = Anchor };
    }
}
