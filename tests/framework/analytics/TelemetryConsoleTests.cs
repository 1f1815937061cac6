/*
 * Opens the telemetry console in a running game and reads it as a player would, through its
 * labels. Events logged while it is switched off appear once it is enabled, and its buttons filter
 * the list or mail the collected names. Texts looks the labels up afresh at each use, and Press
 * gives the console frames to redraw.
 */
using Engine.Ui;
using Kelzo.Analytics;
using Kelzo.Analytics.Debugging;
using Kelzo.Analytics.Initialization;

namespace Kelzo.Tests.Analytics;

public class TelemetryConsoleTests
{
    [Fact]
    public void The_console_lists_what_was_reported_and_mails_the_names()
    {
        using var game = HeadlessGame.Boot();
        var template = BuiltIn.Require<TelemetryConsole>(AnalyticsSettings.DefaultTelemetryConsoleTemplatePath);
        var console = template.SceneObject.Instantiate().Require<TelemetryConsole>();
        console.Register();
        KelzoTelemetry.Configuration.IsEventNameCollectionEnabled = true;
        KelzoTelemetry.Configuration.EmailRecipient = "qa@example.org";
        KelzoTelemetry.LogEvent("Jump", new() { ["Height"] = "2" });
        KelzoTelemetry.LogEvent("Jump", null, ignoreWhitelist: true);
        KelzoTelemetry.SetUserProperty("hero", "Talvik");
        game.Step(3);
        Assert.Empty(Texts());

        KelzoTelemetry.Configuration.IsConsoleEnabled = true;
        game.Step(3);
        // The filter leaves out the console's buttons and whatever the start-up itself reported.
        Assert.Equal(["Jump", "Jump", "hero=Talvik"], Texts().Where(IsOurs));
        Press("Parameters: False");
        Press("User Properties: True");
        Assert.Equal(["Jump", "   Height=2", "Jump"], Texts().Where(IsOurs));

        Press("E-Mail QA");
        // The number is no count of events: it is 1 because the latest "Jump" was logged with
        // ignoreWhitelist. The address is escaped, so it is decoded first.
        Assert.Contains("Jump(1)", Uri.UnescapeDataString(Assert.Single(game.Shell.Opened)));

        IEnumerable<string> Texts() => console.GetAllBelow<Label>().Select(label => label.Text);

        static bool IsOurs(string text) => text is "Jump" or "hero=Talvik" or "   Height=2";

        void Press(string text)
        {
            // The labels contain the current state, so pressing "Parameters: False" also checks
            // that parameters were hidden; Single throws if it reads otherwise.
            game.Tap(console.GetAllBelow<Label>().Single(label => label.Text == text));
            game.Step(3);
        }
    }
}
