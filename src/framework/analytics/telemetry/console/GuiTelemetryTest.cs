/*
 * Draws a window whose buttons drive the telemetry facade. Start Context pushes a context, the two
 * Pick buttons add sample events to the top one, and End Context logs these and pops it; Clear
 * Context drops all contexts without logging.
 */
using Engine.Ui;

namespace Kelzo.Analytics.Debugging;

/// <summary>A column of buttons for trying out contexts and events by hand.</summary>
public class GuiTelemetryTest : GuiPanel
{
    private const int NumberLimit = 10000;

    private Rect _window = new(0, 0, 260, 420);
    private bool _isTelemetryEnabled = true;

    protected override void Describe(Gui gui)
    {
        using var window = gui.Window(ref _window, nameof(GuiTelemetryTest));
        // Flips the flag only when the button reports a click; the label shows the state before
        // that click.
        _isTelemetryEnabled ^= gui.Button($"Telemetry Enabled: {_isTelemetryEnabled}");
        if (gui.Button("Start Context"))
            StartContext(Numbered("Kelzo Telemetry Test"));
        if (gui.Button("Pick a Fruit"))
            AddSample("FRUIT_PICKED", "Fruit", "Pear");
        if (gui.Button("Pick a Colour"))
            AddSample("COLOUR_PICKED", "Colour", "Teal");
        if (gui.Button("End Context"))
            KelzoTelemetry.EndContext();
        if (gui.Button("Clear Context"))
            KelzoTelemetry.ClearContext();
        if (gui.Button("Get full Context"))
            Log.Info("Full Context = " + KelzoTelemetry.GetFullContext());
        if (gui.Button("UI Button"))
            KelzoTelemetry.LogEvent("GO_TO_MAIN_MENU", new() { ["Full Context"] = KelzoTelemetry.GetFullContext() });
    }

    private static string Numbered(string word) => $"{word}{Dice.Range(0, NumberLimit)}";

    private static void AddSample(string eventName, string key, string word)
    {
        var sample = new TelemetryEvent(eventName);
        sample.AddParameter(key, Numbered(word));
        // With no context on the stack this logs an error and the sample is dropped.
        KelzoTelemetry.GetCurrentContext()?.AddEvent(sample);
    }

    private void StartContext(string name)
    {
        KelzoTelemetry.StartContext(new TelemetryContext(name));
        // The switch governs only this event: the context is pushed either way, and its collected
        // events are still logged when it ends.
        if (_isTelemetryEnabled)
            KelzoTelemetry.LogEvent(name);
    }
}
