using Engine.Net;
using Kelzo.Configurations;
using Kelzo.Initialization;

namespace Kelzo.Tests.Startup;

public class ColdLaunchTests
{
    [IsolatedFact]
    public void Without_a_host_every_module_starts_and_nothing_leaves_the_machine()
    {
        ModuleInitializer?[] modules = [];
        Stage.Loaded += (_, _) =>
            modules = World.FindAll<AppInitializer>().FirstOrDefault()?._moduleInitializers ?? modules;

        using var game = HeadlessGame.Boot();
        game.Run(seconds: 3);

        Assert.NotEmpty(modules);
        Assert.Equal(
            [nameof(InitializationInitializer)],
            ModuleInitializer.GetTypeNames(ModuleInitializer.GetUninitialized(modules))
        );
        Assert.True(ConfigurationManager.Instance.CurrentConfiguration!.DidReceiveDataFromServer);
        Assert.Equal(0, Traffic.Started);
    }
}
