/*
 * Lays out, hit-tests and paints one alert, in units of a screen 1080 high, with the origin in the
 * middle and y pointing up. LayOut comes first: it measures the texts and sets the frame and the
 * button count that ButtonAt and Draw rely on. Those two place the buttons through the same Button
 * method, so the touched areas match the painted ones. Only the last alert laid out is held.
 */
namespace Engine.Platform;

/// <summary>An alert's title, message and row of buttons, laid out about the middle of the screen.</summary>
internal sealed class AlertPanel
{
    // In pixels of a screen this high.
    private const float DesignHeight = 1080;
    private const float Width = 1100;
    private const float Margin = 48;
    private const float Gap = 28;
    private const float ButtonHeight = 120;
    private const float CornerRadius = 32;
    private const float TitleSize = 58;
    private const float TextSize = 42;
    private const float MostTitleHeight = 160;
    /// <summary>
    /// With both texts at their limits and a row of buttons, the frame is 96 + 160 + 28 + 580 + 168
    /// = 1032 high, which still fits in 1080.
    /// </summary>
    private const float MostMessageHeight = 580;

    private static readonly Color Paper = Color.Hex(0xfff6e5);
    private static readonly Color Ink = Color.Hex(0x3b2a55);
    private static readonly Color ButtonColor = Color.Hex(0xffa94d);
    private static readonly Color HeldButtonColor = Color.Hex(0xe08a2e);

    private readonly TextLayout _title = new();
    private readonly TextLayout _message = new();
    private readonly List<TextLayout> _labels = [];
    private int _buttonCount;
    private Rect _frame;

    private static float Scale => Screen.Height / DesignHeight;

    public AlertPanel LayOut(Alert alert)
    {
        _title.Set(alert.Title, Style(Font.Title, TitleSize, Width - 2 * Margin, MostTitleHeight));
        _message.Set(alert.Message, Style(Font.Body, TextSize, Width - 2 * Margin, MostMessageHeight));
        // Set before the loop below, because Button divides by it.
        _buttonCount = alert.Buttons.Count;

        var height = 2 * Margin + _title.Size.Y + Gap + _message.Size.Y;
        if (_buttonCount > 0)
            height += Margin + ButtonHeight;
        _frame = new(-Width / 2, -height / 2, Width, height);

        for (var i = 0; i < _buttonCount; i++)
        {
            // Layouts are reused from alert to alert and only ever added; those past _buttonCount
            // are leftovers that nothing reads.
            if (i == _labels.Count)
                _labels.Add(new());
            _labels[i].Set(alert.Buttons[i], Style(Font.Title, TextSize, Button(i).Width - Gap, ButtonHeight));
        }
        return this;
    }

    public int? ButtonAt(Vector2 screenPoint)
    {
        // Undoes the transform in Draw: on a screen 2160 high the scale is 2, so a touch 300
        // pixels right of the middle becomes x = 150.
        var point = (screenPoint - Screen.Area.Center) / Scale;
        for (var i = 0; i < _buttonCount; i++)
        {
            if (Button(i).Contains(point))
                return i;
        }
        return null;
    }

    public void Draw(Painter painter, int? heldButton)
    {
        var toScreen = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateTranslation(Screen.Area.Center.WithZ());
        painter.Begin(material: null, texture: null, toScreen);
        painter.RoundedBox(_frame, CornerRadius, Paper);
        for (var i = 0; i < _buttonCount; i++)
            painter.RoundedBox(Button(i), CornerRadius, i == heldButton ? HeldButtonColor : ButtonColor);

        var top = _frame.Top - Margin;
        painter.Text(_title, new(-_title.Size.X / 2, top), Ink);
        painter.Text(_message, new(-_message.Size.X / 2, top - _title.Size.Y - Gap), Ink);
        for (var i = 0; i < _buttonCount; i++)
            painter.Text(_labels[i], _labels[i].TopLeftIn(Button(i), TextAnchor.MiddleCenter), Ink);
    }

    private Rect Button(int index)
    {
        // The extra gap makes up for the last button having none after it: two buttons give (1004
        // + 28) / 2 = 516, so each is 488 wide and 488 + 28 + 488 fills the 1004.
        var pitch = (Width - 2 * Margin + Gap) / _buttonCount;
        return new(_frame.Left + Margin + index * pitch, _frame.Bottom + Margin, pitch - Gap, ButtonHeight);
    }

    private static TextStyle Style(Font font, float size, float width, float mostHeight) =>
        new(font, size)
        {
            Alignment = TextAlignment.Center,
            IsRich = false,
            WrapWidth = width,
            MaxHeight = mostHeight,
        };
}
