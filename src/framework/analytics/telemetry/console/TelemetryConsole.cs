/*
 * Draws the testers' window and turns its buttons into actions. WhenWoken places the window and
 * keeps its object alive between scenes; after that Describe lays out the entries on the left and
 * the buttons on the right, and a press changes what the next drawing shows. Position, scrolling
 * and the collapsed flag live in the per-launch state, whereas the choice to show parameters is
 * read from the preferences. SendEmail does not use the listed entries: it takes the event names
 * from KelzoTelemetry.
 */
using Engine.Ui;
using Kelzo.Email;
using Kelzo.TouchInput;

namespace Kelzo.Analytics.Debugging;

/// <summary>
/// A window for testers that lists what telemetry is told, and mails the event names. It collects once it is
/// registered, and shows while the "Telemetry" document allows it.
/// </summary>
public partial class TelemetryConsole : GuiPanel
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// This and ScrollPosition must stay fields, because Describe passes them by ref for the
        /// GUI to write back, which a property does not allow.
        /// </summary>
        public Rect Window;
        public Vector2 ScrollPosition;
        public bool IsCollapsed;
        public bool ShowsUserProperties = true;
        public readonly List<BaseEvent> Entries = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string ShowParametersKey = "TelemetryConsole.ShowParameters";
    public const string ShowUserPropertiesKey = "TelemetryConsole.ShowUserProperties";

    private const float ScreenW = 1024;
    private const float ScreenH = 768;
    private const float ConsoleWindowW = 900;
    private const float ConsoleWindowH = 600;
    private const float CollapsedWindowH = 120;
    private const float BtnW = 100;
    private const string PlatformName = "GooglePlay";

    protected override bool IsShown => KelzoTelemetry.IsConsoleEnabled;

    /// <summary>
    /// Read from the preferences at each use, so a press on the button shows at once and outlasts
    /// the launch. A missing key counts as 0, which hides the parameters.
    /// </summary>
    private static bool ShowsParameters => Preferences.GetInt(ShowParametersKey, 0) == 1;

    private string Title =>
        $"Telemetry EventsTotal No Events: {KelzoTelemetry.GetTotalEventCounts()}"
        + $" Event count for Current Session: {_telemetryEventCurrentSession.Count}";

    /// <summary>The QA form adds to each name whether it was logged ignoring the whitelist.</summary>
    public void SendEmail(bool isQaEmail)
    {
        // One name a line. A key "Purchase" with the value True gives "Purchase(True)" in the QA
        // form and "Purchase" in the plain one. The query runs only when string.Concat reads it
        // below.
        var lines = KelzoTelemetry.TelemetryEventNames.Select(name =>
            (isQaEmail ? $"{name.Key}({name.Value})" : name.Key) + "\n"
        );
        var subject = $"Telemetry Event Names - {KelzoTelemetry.AppName} - {PlatformName}";
        EmailManager.SendEmail(KelzoTelemetry.EmailRecipient, subject, string.Concat(lines));
    }

    protected override void WhenWoken()
    {
        // Centred on the 1024 by 768 layout: (1024 - 900) / 2 puts the left edge at 62, and (768 -
        // 600) / 2 puts the top at 84.
        Own.Window = new(
            (ScreenW - ConsoleWindowW) / 2,
            (ScreenH - ConsoleWindowH) / 2,
            ConsoleWindowW,
            ConsoleWindowH
        );
        SceneObject.KeepAcrossScenes();
    }

    protected override void Describe(Gui gui)
    {
        // The window and the row stay open until the method ends. The scroll view and its column
        // close before the button column opens, which is what sets the two side by side.
        using var window = gui.Window(ref Own.Window, Title);
        using var row = gui.Row();
        using (gui.Column())
        using (gui.ScrollView(ref Own.ScrollPosition))
        {
            foreach (var entry in s_entries)
                DescribeEntry(gui, entry);
        }
        using (gui.Column(BtnW))
            DescribeButtons(gui);
    }

    private static void DescribeEntry(Gui gui, BaseEvent entry)
    {
        if (entry is not UserPropertyEvent || Own.ShowsUserProperties)
            gui.Label(entry.Heading, entry.Color);
        if (entry.Parameters is null || !ShowsParameters)
            return;

        foreach (var (key, value) in entry.Parameters)
            gui.Label($"   {key}={value}", entry.Color);
    }

    // The press must not also reach the game under the window.
    private static bool Pressed(Gui gui, string text)
    {
        var isPressed = gui.Button(text);
        if (isPressed)
            TouchManager.Instance.CancelAllTouches();
        return isPressed;
    }

    private void DescribeButtons(Gui gui)
    {
        if (Pressed(gui, "Collapse"))
        {
            Own.IsCollapsed = !Own.IsCollapsed;
            // Keeping Min leaves the corner where the tester dragged it; only the height changes,
            // between 600 and 120.
            Own.Window = new(Own.Window.Min, new(ConsoleWindowW, Own.IsCollapsed ? CollapsedWindowH : ConsoleWindowH));
        }
        if (Pressed(gui, "E-Mail"))
            SendEmail(isQaEmail: false);
        if (Pressed(gui, $"Parameters: {ShowsParameters}"))
            Preferences.Set(ShowParametersKey, ShowsParameters ? 0 : 1);
        if (Pressed(gui, $"User Properties: {Own.ShowsUserProperties}"))
        {
            Own.ShowsUserProperties = !Own.ShowsUserProperties;
            Preferences.Set(ShowUserPropertiesKey, Own.ShowsUserProperties ? 1 : 0);
        }
        if (gui.Button("E-Mail QA"))
            SendEmail(isQaEmail: true);
    }
}
