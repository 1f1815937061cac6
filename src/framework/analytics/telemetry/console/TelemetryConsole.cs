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
    public const string ShowParametersKey = "TelemetryConsole.ShowParameters";
    public const string ShowUserPropertiesKey = "TelemetryConsole.ShowUserProperties";

    private const float ScreenW = 1024;
    private const float ScreenH = 768;
    private const float ConsoleWindowW = 900;
    private const float ConsoleWindowH = 600;
    private const float CollapsedWindowH = 120;
    private const float BtnW = 100;
    private const string PlatformName = "GooglePlay";

    private static Rect s_window;
    private static Vector2 s_scrollPosition;
    private static bool s_isCollapsed;
    private static bool s_showsUserProperties = true;

    protected override bool IsShown => KelzoTelemetry.IsConsoleEnabled;

    private static bool ShowsParameters => Preferences.GetInt(ShowParametersKey, 0) == 1;

    private string Title =>
        $"Telemetry EventsTotal No Events: {KelzoTelemetry.GetTotalEventCounts()}"
        + $" Event count for Current Session: {_telemetryEventCurrentSession.Count}";

    /// <summary>The QA form adds to each name whether it was logged ignoring the whitelist.</summary>
    public void SendEmail(bool isQaEmail)
    {
        var lines = KelzoTelemetry.TelemetryEventNames.Select(name =>
            (isQaEmail ? $"{name.Key}({name.Value})" : name.Key) + "\n"
        );
        var subject = $"Telemetry Event Names - {KelzoTelemetry.AppName} - {PlatformName}";
        EmailManager.SendEmail(KelzoTelemetry.EmailRecipient, subject, string.Concat(lines));
    }

    protected override void WhenWoken()
    {
        s_window = new((ScreenW - ConsoleWindowW) / 2, (ScreenH - ConsoleWindowH) / 2, ConsoleWindowW, ConsoleWindowH);
        SceneObject.KeepAcrossScenes();
    }

    protected override void Describe(Gui gui)
    {
        using var window = gui.Window(ref s_window, Title);
        using var row = gui.Row();
        using (gui.Column())
        using (gui.ScrollView(ref s_scrollPosition))
        {
            foreach (var entry in s_entries)
                DescribeEntry(gui, entry);
        }
        using (gui.Column(BtnW))
            DescribeButtons(gui);
    }

    private static void DescribeEntry(Gui gui, BaseEvent entry)
    {
        if (entry is not UserPropertyEvent || s_showsUserProperties)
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
            s_isCollapsed = !s_isCollapsed;
            s_window = new(s_window.Min, new(ConsoleWindowW, s_isCollapsed ? CollapsedWindowH : ConsoleWindowH));
        }
        if (Pressed(gui, "E-Mail"))
            SendEmail(isQaEmail: false);
        if (Pressed(gui, $"Parameters: {ShowsParameters}"))
            Preferences.Set(ShowParametersKey, ShowsParameters ? 0 : 1);
        if (Pressed(gui, $"User Properties: {s_showsUserProperties}"))
        {
            s_showsUserProperties = !s_showsUserProperties;
            Preferences.Set(ShowUserPropertiesKey, s_showsUserProperties ? 1 : 0);
        }
        if (gui.Button("E-Mail QA"))
            SendEmail(isQaEmail: true);
    }
}
