using Kelzo.Initialization;
using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>The real application on a headless host.</summary>
public static class HeadlessGame
{
    /// <summary>Launches it and runs the frames of start-up, through the game's initializer and the actions after it.</summary>
    /// <param name="adjust">Adds to the catalog, or replaces entries, before the launch.</param>
    public static HeadlessHost Boot(HostOptions? options = null, Action<Catalog>? adjust = null)
    {
        var catalog = GameCatalog.Create();
        adjust?.Invoke(catalog);
        var host = new HeadlessHost(catalog, options: options);

        AppInitializer? driver = null;
        host.Until(
            () => (driver ??= World.FindAll<AppInitializer>().FirstOrDefault()) is { HasHandedOver: true },
            awaited: "start-up to finish"
        );
        return host;
    }
}
