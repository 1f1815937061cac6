using System.Text.Json;

namespace Engine;

/// <summary>
/// Loads assets by address. The catalog, which is baked with the bundles, says which bundle holds each asset and which
/// provider opens it. A bundle stays open for as long as any load or instance from it is held.
/// </summary>
public static class Addresses
{
    private const string CatalogFile = "Addresses.json";

    /// <summary>What a launch has found and loaded by address.</summary>
    internal sealed class State
    {
        public readonly Dictionary<string, AddressLocation> Locations = [];
        public readonly Dictionary<string, IAddressProvider> Providers = [];
        public readonly Dictionary<string, AddressLoad> Shared = [];
        public readonly Dictionary<SceneObject, AddressLoad> Instances = [];
        public Task<AddressLocation[]?>? s_parsingAhead;
    }

    private static State Own => Launch.Current.Addresses;

    private static Dictionary<string, AddressLocation> Locations => Own.Locations;

    private static Dictionary<string, IAddressProvider> Providers => Own.Providers;

    private static Dictionary<string, AddressLoad> Shared => Own.Shared;

    private static Dictionary<SceneObject, AddressLoad> Instances => Own.Instances;

    private static string CatalogPath => Path.Combine(Bundle.ShippedFolder, CatalogFile);

    /// <summary>
    /// Reads the catalog's text now and parses it on another thread, for <see cref="Initialize"/> to find it parsed:
    /// the launch initializes before its first picture. What goes wrong is left for that to meet.
    /// </summary>
    public static void ReadAhead()
    {
        if (Own.s_parsingAhead is not null || !Files.Exists(CatalogPath))
            return;
        string text;
        try
        {
            text = Files.ReadText(CatalogPath);
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            return;
        }
        Own.s_parsingAhead = Task.Run(() => Parse(text));
    }

    /// <summary>Reads the catalog, at once, unless it was read ahead.</summary>
    public static void Initialize(params IEnumerable<IAddressProvider> providers)
    {
        foreach (var provider in providers)
            Providers[provider.GetType().Name] = provider;
        var parsing = Own.s_parsingAhead;
        Own.s_parsingAhead = null;
        foreach (var location in parsing?.GetAwaiter().GetResult() ?? Parse(Files.ReadText(CatalogPath)) ?? [])
            Add(location);
    }

    private static AddressLocation[]? Parse(string text) =>
        JsonSerializer.Deserialize(text, AddressCatalogJson.Default.AddressLocationArray);

    public static void Add(AddressLocation location) => Locations[location.PrimaryKey] = location;

    /// <summary>Ends on a later frame, unless it is hurried.</summary>
    public static AddressLoad Load<T>(string key)
    {
        var load = new AddressLoad(key, typeof(T));
        MainThread.Post(() => load.Hurry());
        return load;
    }

    /// <summary>Makes an instance of a template, to be ended with <see cref="ReleaseInstance"/>.</summary>
    public static Operation<SceneObject> Instantiate(
        string key,
        Transform? parent = null,
        bool keepWorldPose = false,
        bool hurry = false
    )
    {
        var (made, load) = (new Operation<SceneObject>(), Load<SceneObject>(key));
        load.Completed += () =>
        {
            var instance = (load.Result as SceneObject)?.Instantiate(parent, keepWorldPose);
            if (instance is null)
                load.Release();
            else
                Instances[instance] = load;
            made.Complete(instance);
        };
        if (hurry)
            load.Hurry();
        return made;
    }

    public static void ReleaseInstance(SceneObject instance)
    {
        if (!Instances.Remove(instance, out var load))
            return;
        World.Destroy(instance);
        load.Release();
    }

    internal static (AddressLocation, IAddressProvider)? Locate(string key) =>
        Locations.TryGetValue(key, out var location) && Providers.TryGetValue(location.Provider, out var provider)
            ? (location, provider)
            : null;

    internal static AddressLoad Share(string key)
    {
        // One that has failed is tried again, for its pack may have come since.
        if (Shared.TryGetValue(key, out var load) && load is not { IsDone: true, Result: null } && load.TryHold())
            return load;
        return (Shared[key] = new(key, typeof(IBundleResource))).Hurry();
    }
}
