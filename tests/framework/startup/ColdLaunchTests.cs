/*
 * Boots the headless game and checks how its start-up modules finish, first without a host, then
 * behind the start screen. Both tests reach the modules through the AppInitializer found in the
 * world, one by capturing its array, the other by polling for the hand-over.
 */
using Engine.Net;
using Kelzo.Configurations;
using Kelzo.Initialization;
using Kelzo.Saving.Cloud;

namespace Kelzo.Tests.Startup;

public class ColdLaunchTests
{
    [Fact]
    public void Without_a_host_every_module_starts_and_nothing_leaves_the_machine()
    {
        ModuleInitializer?[] modules = [];
        // Subscribed before Boot so that the launch's own stage loads are seen. A stage without an
        // AppInitializer keeps the array captured earlier.
        Stage.Loaded += (_, _) =>
            modules = World.FindAll<AppInitializer>().FirstOrDefault()?._moduleInitializers ?? modules;

        using var game = HeadlessGame.Boot();
        game.Run(seconds: 3);

        Assert.NotEmpty(modules);
        Assert.Equal(
            [nameof(InitializationInitializer), nameof(CloudInitializer)],
            ModuleInitializer.GetTypeNames(ModuleInitializer.GetUninitialized(modules))
        );
        Assert.True(ConfigurationManager.Instance.CurrentConfiguration!.DidReceiveDataFromServer);
        Assert.Equal(0, Traffic.Started);
    }

    [Fact]
    public void The_start_screen_covers_the_modules_and_goes_with_the_last()
    {
        using var game = new HeadlessHost(Tumblix.Scenes.GameCatalog.Create());

        game.Until(() => World.FindAll<InitializationScreen>().Count == 1);
        var driver = World.FindAll<AppInitializer>().Single();
        Assert.False(driver.HasHandedOver);
        game.Until(() => driver.HasHandedOver);

        Assert.Empty(World.FindAll<InitializationScreen>());
    }
}
