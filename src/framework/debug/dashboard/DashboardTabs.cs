using Kelzo.Debugging.Dashboard.Example;

namespace Kelzo.Debugging.Dashboard;

/// <summary>Every kind of tab that the dashboard offers, in the order in which it lists them.</summary>
internal static class DashboardTabs
{
    public static IEnumerable<IContent> Create() =>
        [
            new HomeTab(),
            new EngineConsoleTab(),
            new Statistics.StatisticsTab(),
            new ExampleContentTab(),
            new ExampleElementTab(),
            new ObjectEditorTab(),
        ];
}
