/*
 * Collects log entries while the panel is enabled and draws them on demand. HandleLog is
 * subscribed to Log.Written between WhenEnabled and WhenDisabled and appends to m_Logs, so what is
 * logged outside that span is missing from the window. Describe draws the button and, while m_Show
 * is set, hands over to ConsoleWindow, which lists the entries with Clear and Collapse below.
 * Collecting goes on while the window is closed, and the list grows until Clear is pressed.
 */
using Engine.Ui;

/// <summary>The log on the screen, for testers: a "Console" button in the corner, and the window that it opens.</summary>
public class InAppConsoleDisplay : GuiPanel
{
    private const string Title = "Console";
    private const string ClearLabel = "Clear";
    private const string CollapseLabel = "Collapse";

    private static readonly Vector2 PageSize = new(1024, 768);

    /// <summary>
    /// The lookup in ConsoleWindow is by indexer, so a kind without a colour here would throw.
    /// </summary>
    private static readonly IReadOnlyDictionary<LogKind, Color> LOG_TYPE_COLORS = new Dictionary<LogKind, Color>()
    {
        [LogKind.Info] = Color.White,
        [LogKind.Warning] = Color.Hex(0xffeb04),
        [LogKind.Error] = Color.Hex(0xff0000),
        [LogKind.Exception] = Color.Hex(0xff0000),
    }.AsReadOnly();

    internal int m_Margin;
    internal int m_ButtonHeight = 40;
    internal int m_ButtonWidth = 100;
    internal Color m_BackgroundColor = Color.Black.WithAlpha(0.75f);

    private readonly List<LogEntry> m_Logs = [];
    private Vector2 m_ScrollPosition;
    private bool m_Show;
    private bool m_Collapse;
    private Rect m_ConsoleRect;
    private Rect m_ConsoleButtonRect;

    protected override void WhenStarted()
    {
        m_ConsoleRect = new(0, 0, PageSize.X - 2 * m_Margin, PageSize.Y / 2);
        m_ConsoleButtonRect = new(0, PageSize.Y - m_ButtonHeight, m_ButtonWidth, m_ButtonHeight);
    }

    protected override void WhenEnabled() => Log.Written += HandleLog;

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Log.Written -= HandleLog;
    }

    protected override void Describe(Gui gui)
    {
        // A press flips the flag; without one, the XOR with false leaves it as it was.
        m_Show ^= gui.Button(Title, m_ConsoleButtonRect);
        if (!m_Show)
            return;

        using (gui.Window(ref m_ConsoleRect, Title, m_BackgroundColor))
            ConsoleWindow(gui);
    }

    private void HandleLog(LogEntry entry) => m_Logs.Add(entry);

    private void ConsoleWindow(Gui gui)
    {
        using (gui.ScrollView(ref m_ScrollPosition))
        {
            string? previous = null;
            foreach (var entry in m_Logs)
            {
                // Collapsing hides only neighbours with equal text, whatever their kind: A, A, B,
                // A shows as A, B, A.
                if (!m_Collapse || entry.Text != previous)
                    gui.Label(entry.Text, LOG_TYPE_COLORS[entry.Kind]);
                previous = entry.Text;
            }
        }

        using (gui.Row())
        {
            if (gui.Button(ClearLabel))
                m_Logs.Clear();
            m_Collapse = gui.Toggle(m_Collapse, CollapseLabel);
        }
    }
}
