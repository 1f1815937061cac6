using Kelzo.Analytics;
using Kelzo.Analytics.Debugging;
using Kelzo.Analytics.Initialization;
using Kelzo.Utilities;
using Tumblix.Desktop;
using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>Plays the game in the real window with the testers' telemetry console over it.</summary>
internal static class ConsoleCommand
{
    public static bool Run(Arguments arguments)
    {
        var catalog = GameCatalog.Create();
        catalog.AfterFirstScene.Add(PlaceConsole);
        using var window = new DesktopHost(Path.GetFullPath(arguments.Word(0, "The data folder")));
        window.Run(catalog);
        return true;
    }

    // The game itself never places the console, so it is placed here before start-up reports anything.
    private static void PlaceConsole()
    {
        var template = BuiltIn.Require<TelemetryConsole>(AnalyticsSettings.DefaultTelemetryConsoleTemplatePath);
        template.SceneObject.Instantiate().Require<TelemetryConsole>().Register();
        UpdateRunner.UpdateCallback += KeepConsoleShown;
    }

    // Every load of the "Telemetry" document, changed or not, sets its switch back to what the document says.
    private static void KeepConsoleShown() => KelzoTelemetry.Configuration.IsConsoleEnabled = true;
}
