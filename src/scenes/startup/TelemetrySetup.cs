using Kelzo.Analytics.Debugging;
using Kelzo.Analytics.Initialization;
using Kelzo.Ntp;

namespace Tumblix.Scenes;

/// <summary>The validated clock's launch hook, and the console that a tester may instantiate and register.</summary>
internal static class TelemetrySetup
{
    public static void Register(Catalog catalog)
    {
        // After the first scene, so that it finds the reachability watcher to subscribe to.
        catalog.AfterFirstScene.Add(ValidatedTime.InitializeOnLoad);
        catalog.AddTemplate(
            AnalyticsSettings.DefaultTelemetryConsoleTemplatePath,
            () => SceneObject.Asleep(nameof(TelemetryConsole)).With(new TelemetryConsole())
        );
    }
}
