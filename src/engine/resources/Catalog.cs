namespace Engine;

/// <summary>
/// Everything that an application is made of besides its files: builders of scenes, templates and assets under their
/// names, the layer names and the launch hooks. Nothing is built before it is asked for.
/// </summary>
public sealed class Catalog
{
    /// <summary>How deep a launch is in builders.</summary>
    internal sealed class State
    {
        public int BuildDepth;
        public string? SceneBuilt;
    }

    private readonly OrderedDictionary<string, Func<SceneObject[]>> _scenes = [];
    private readonly Dictionary<string, int> _layers = new() { ["Default"] = Layers.Default };

    /// <summary>Run after the first scene is built and before it wakes.</summary>
    public List<Action> BeforeFirstScene { get; } = [];

    /// <summary>Run after the first scene has woken and before it starts.</summary>
    public List<Action> AfterFirstScene { get; } = [];

    /// <summary>In index order; the first is where the application starts.</summary>
    public IReadOnlyList<string> SceneNames => _scenes.Keys;

    public IEnumerable<string> ResourcePaths => Resources.Keys;

    internal Dictionary<string, Resource> Resources { get; } = [];

    /// <summary>Listing a name again replaces its builder, here and for templates and assets.</summary>
    public Catalog AddScene(string name, Func<SceneObject[]> buildRoots)
    {
        _scenes[name] = buildRoots;
        return this;
    }

    public Catalog AddScene(string name, Func<SceneObject> buildRoot) => AddScene(name, () => [buildRoot()]);

    public Catalog AddTemplate(string path, Func<SceneObject> build) => AddResource(path, build);

    public Catalog AddAsset<T>(string path, Func<T> build)
        where T : Asset => AddResource(path, build);

    public Catalog AddLayer(int index, string name)
    {
        _layers[name] = index;
        return this;
    }

    /// <summary>A scene's root objects, asleep.</summary>
    public SceneObject[] BuildScene(string name)
    {
        var own = Launch.Current.Catalog;
        var outer = own.SceneBuilt;
        own.SceneBuilt = name;
        try
        {
            var roots = Build(_scenes[name]);
            WakeAssetsUnlessBuilding();
            return roots;
        }
        finally
        {
            own.SceneBuilt = outer;
        }
    }

    /// <summary>The scene whose builder runs now, if any: what it asks for, it is about to show.</summary>
    internal static string? SceneBeingBuilt => Launch.Current.Catalog.SceneBuilt;

    internal int IndexOfScene(string name) => _scenes.IndexOf(name);

    internal int LayerNamed(string name) => _layers.GetValueOrDefault(name, Layers.Unknown);

    // A builder may load other resources while its own assets still lack their values.
    internal static void WakeAssetsUnlessBuilding()
    {
        if (Launch.Current.Catalog.BuildDepth == 0)
            Asset.WakeNewborn();
    }

    private static T Build<T>(Func<T> builder)
    {
        var own = Launch.Current.Catalog;
        own.BuildDepth++;
        try
        {
            return builder();
        }
        finally
        {
            own.BuildDepth--;
        }
    }

    private Catalog AddResource<T>(string path, Func<T> build)
        where T : EngineObject
    {
        Resources[path] = new(typeof(T), () => Build(build));
        return this;
    }

    internal sealed record Resource(Type Type, Func<EngineObject> Build);
}
