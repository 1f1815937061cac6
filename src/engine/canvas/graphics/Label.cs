namespace Engine.Ui;

/// <summary>Text in a rectangle. It asks for the width of its longest line, then for the height it needs at the width it got.</summary>
public class Label : Graphic, IMeasured
{
    private const float Slack = 0.01f;

    /// <summary>What a launch's labels set their text in to measure it.</summary>
    internal sealed class Measuring
    {
        public readonly TextLayout Probe = new();
    }

    private static TextLayout Probe => Launch.Current.Label.Probe;

    private readonly TextLayout _layout = new();
    private Vector2? _fittedTo;
    private float _fittedSize;
    private float? _preferredWidth;
    private (float Width, float Height)? _preferredHeight;

    public string Text
    {
        get;
        set => Change(ref field, value);
    } = "";

    public FontSettings Settings
    {
        get;
        set => Change(ref field, value);
    } = new();

    public TextOutline Outline { get; set; }

    public Font? Font
    {
        get => Settings.Font;
        set => Settings = Settings with { Font = value };
    }

    /// <summary>The size at which it is drawn in its present rectangle.</summary>
    public float FittedSize
    {
        get
        {
            if (_fittedTo != Rect.Size)
                (_fittedTo, _fittedSize) = (Rect.Size, Settings.BestFit ? FindBestSize(Rect.Size) : Settings.Size);
            return _fittedSize;
        }
    }

    /// <summary>The text as it is broken into lines in its present rectangle.</summary>
    public TextLayout Lines =>
        _layout.Set(
            Text,
            StyleAt(FittedSize, Rect.Size.X) with
            {
                MaxHeight = Settings.Truncates ? Rect.Size.Y : float.PositiveInfinity,
            }
        );

    /// <summary>The index in the text at which each line starts.</summary>
    public IReadOnlyList<int> LineStarts => [.. Lines.Lines.Select(static line => line.Start)];

    /// <summary>Where the top left corner of <see cref="Lines"/> lies in the label's own space.</summary>
    protected Vector2 TopLeft => Lines.TopLeftIn(Rect.Area, Settings.Anchor);

    private float LargestSize => Settings.BestFit ? Math.Max(1, Settings.MaxSize) : Settings.Size;

    public Extent Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
            return new(0, _preferredWidth ??= WidthOf(Text));

        // An empty label is still a line high, so that blank lines keep their room.
        var width = Rect.Size.X;
        if (_preferredHeight?.Width != width)
            _preferredHeight = (width, Probe.Set(Text.Length > 0 ? Text : " ", StyleAt(LargestSize, width)).Size.Y);
        return new(0, _preferredHeight.Value.Height);
    }

    /// <summary>How wide a text would be in this label, unwrapped and unshrunk.</summary>
    public float WidthOf(string text) => Probe.Set(text, StyleAt(LargestSize, float.PositiveInfinity)).Size.X;

    protected override void Paint(Painter painter, Color color)
    {
        painter.Begin(Material, null, Transform.ToWorld);
        painter.Text(Lines, TopLeft, color, Outline);
    }

    private void Change<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
            (_fittedTo, _preferredWidth, _preferredHeight) = (null, null, null);
        SetAndLayOut(ref slot, value);
    }

    private TextStyle StyleAt(float size, float width) =>
        new(Settings.Font, size)
        {
            FontStyle = Settings.Style,
            Alignment = Settings.Anchor.Alignment,
            LineSpacing = Settings.LineSpacing,
            IsRich = Settings.IsRich,
            WrapWidth = Settings.Wraps ? width : float.PositiveInfinity,
        };

    private float FindBestSize(Vector2 room)
    {
        var high = (int)LargestSize;
        var low = Math.Clamp(Settings.MinSize, 1, high);
        for (var size = high; low < high; size = (low + high + 1) / 2)
        {
            Probe.Set(Text, StyleAt(size, room.X));
            if (!Probe.CutsAWord && Probe.Size.X <= room.X + Slack && Probe.Size.Y <= room.Y + Slack)
                low = size;
            else
                high = size - 1;
        }
        return low;
    }
}
