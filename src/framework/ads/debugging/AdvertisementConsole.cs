using System.Collections.Immutable;
using Engine.Ui;

namespace Kelzo.Advertising.Debugging;

/// <summary>
/// A window that lists the ads' events by level, for testers. Nothing in the game writes to it or opens it, so it
/// stays empty and hidden.
/// </summary>
public class AdvertisementConsole : GUIWindow
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly List<AdvertisementEvent> ConsoleContents = [];
        public bool DrawConsole;
        public bool ShowGUIConsole;
        public AdvertisementConsole? Instance;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const int MaxEvents = 200;
    private const string AllLevels = "All";

    private static readonly IReadOnlyDictionary<eLevel, Color> LevelColors = new Dictionary<eLevel, Color>()
    {
        [eLevel.SUCCESS] = new(0, 1, 0),
        [eLevel.INFO] = new(1, 1, 1),
        [eLevel.WARNING] = new(1, 0.92156863f, 0.015686275f),
        [eLevel.ERROR] = new(1, 0, 0),
    }.AsReadOnly();

    private static readonly ImmutableArray<string> Filters = [AllLevels, .. Enum.GetNames<eLevel>()];
    private static List<AdvertisementEvent> m_ConsoleContents => Own.ConsoleContents;

    private Vector2 m_ScrollPosition;
    private string m_Filter = AllLevels;

    public enum eLevel
    {
        SUCCESS,
        INFO,
        WARNING,
        ERROR,
    }

    public static bool ShowGUIConsole => Own.ShowGUIConsole;

    protected override bool IsShown => Own.ShowGUIConsole;

    public static void ToggleGUIConsole(bool show) => Own.ShowGUIConsole = show;

    /// <summary>The network's debug menu asks for it; this build has no such button.</summary>
    public static void SetToggleButtonVisibility(bool isVisible) { }

    public static void LogMessage(eLevel level, string text)
    {
        if (!Own.DrawConsole)
            return;
        m_ConsoleContents.Add(new(text, level));
        RefreshConsole();
    }

    /// <summary>Service answers are not shown in this build.</summary>
    public static void LogServiceResponse(eLevel level, string message) { }

    public static void RefreshConsole()
    {
        if (Own.Instance is null)
            return;
        if (m_ConsoleContents.Count > MaxEvents)
            ClearConsole();
        Own.Instance.ScrollToBottom();
    }

    public static void ClearConsole() => m_ConsoleContents.Clear();

    public void ScrollToBottom() => m_ScrollPosition = m_ScrollPosition with { Y = float.MaxValue };

    protected override void WhenWoken()
    {
        base.WhenWoken();
        Own.Instance = this;
    }

    protected override void WhenEnabled() => ScrollToBottom();

    protected override void DrawConsoleWindow(Gui gui)
    {
        using (gui.Row())
        {
            foreach (var filter in Filters)
            {
                if (gui.Toggle(m_Filter == filter, filter))
                    m_Filter = filter;
            }
            if (gui.Button("Clear"))
                ClearConsole();
        }
        using (gui.ScrollView(ref m_ScrollPosition))
        {
            foreach (var entry in m_ConsoleContents)
            {
                if (m_Filter == AllLevels || m_Filter == entry.level.ToString())
                    gui.Label(entry.log, LevelColors[entry.level]);
            }
        }
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (Own.Instance == this)
            Own.Instance = null;
    }

    /// <summary>One line of the console.</summary>
    public sealed record AdvertisementEvent(string log, eLevel level);
}
