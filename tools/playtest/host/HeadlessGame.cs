using Kelzo.Flow.Initialization;
using Kelzo.Initialization;
using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>The real application on a headless host.</summary>
public static class HeadlessGame
{
    /// <summary>Runs the frames of start-up, but stops short of the first view: the caller shows the one that it is after.</summary>
    /// <param name="adjust">Adds to the catalog, or replaces entries, before the launch.</param>
    public static HeadlessHost Boot(HostOptions? options = null, Action<Catalog>? adjust = null) =>
        StartUp(options, adjust, showsFirstView: false);

    /// <summary>Runs the frames of start-up as a player's launch does: the splash is on its way.</summary>
    public static HeadlessHost Launch(HostOptions? options = null, Action<Catalog>? adjust = null) =>
        StartUp(options, adjust, showsFirstView: true);

    private static HeadlessHost StartUp(HostOptions? options, Action<Catalog>? adjust, bool showsFirstView)
    {
        var catalog = GameCatalog.Create();
        adjust?.Invoke(catalog);
        var host = new HeadlessHost(catalog, options: options);

        AppInitializer? driver = null;
        host.Until(
            () => (driver = World.FindAll<AppInitializer>().FirstOrDefault()) != null,
            awaited: "start-up to begin"
        );
        if (!showsFirstView)
            driver!._postInitializationActions = driver
                ._postInitializationActions?.Where(action => action is not FlowPostInitializationAction)
                .ToArray();
        host.Until(() => driver!.HasHandedOver, awaited: "start-up to finish");
        return host;
    }
}
