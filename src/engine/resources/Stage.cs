namespace Engine;

public enum LoadMode
{
    /// <summary>Closes all open scenes first, and makes the new one active.</summary>
    Single,
    Additive,
}

/// <summary>A scene being opened. It is done once the scene's components have started.</summary>
public sealed class SceneLoad : Operation
{
    /// <summary>None until it is open, and for good when it does not exist or could not be built.</summary>
    public Scene? Scene { get; internal set; }
}

/// <summary>The open scenes. Loads and unloads act at the beginning of the next frame, in the order asked for.</summary>
public static class Stage
{
    /// <summary>A launch's open scenes, and what it asked to open or close.</summary>
    internal sealed class State
    {
        public readonly List<Scene> Scenes = [];
        public readonly Queue<(Action Work, Operation Operation)> Requests = [];
        public readonly Queue<Operation> Finished = [];
        public readonly Scene Kept = new("Kept");
        public Scene? Active;
        public Action<Scene, LoadMode>? Loaded;
        public Action<Scene>? Unloaded;
    }

    private static State Own => Launch.Current.Stage;

    private static List<Scene> Scenes => Own.Scenes;

    private static Queue<(Action Work, Operation Operation)> Requests => Own.Requests;

    private static Queue<Operation> Finished => Own.Finished;

    /// <summary>Raised after the scene has woken and before it starts.</summary>
    public static event Action<Scene, LoadMode>? Loaded
    {
        add => Own.Loaded += value;
        remove => Own.Loaded -= value;
    }

    public static event Action<Scene>? Unloaded
    {
        add => Own.Unloaded += value;
        remove => Own.Unloaded -= value;
    }

    public static ListView<Scene> Open => new(Scenes);

    /// <summary>Holds the objects that are kept across loads.</summary>
    public static Scene Kept => Own.Kept;

    /// <summary>Where new root objects go.</summary>
    public static Scene Active
    {
        get => Own.Active is { IsOpen: true } active ? active : Scenes.FirstOrDefault(Kept);
        set => Own.Active = value;
    }

    /// <summary>The earliest open scene of that name.</summary>
    public static Scene? Find(string name) => Scenes.Find(scene => scene.Name == name);

    public static bool Exists(string name) => App.Catalog.IndexOfScene(name) != Scene.NoIndex;

    public static SceneLoad Load(int index, LoadMode mode = LoadMode.Single) =>
        Load(App.Catalog.SceneNames[index], mode);

    public static SceneLoad Load(string name, LoadMode mode = LoadMode.Single)
    {
        var load = new SceneLoad();
        Requests.Enqueue((() => load.Scene = OpenScene(name, mode), load));
        return load;
    }

    public static Operation Unload(Scene scene)
    {
        var unload = new Operation();
        Requests.Enqueue((() => Close(scene), unload));
        return unload;
    }

    internal static void OpenFirst(string? name, Action beforeWaking)
    {
        if ((name ?? App.Catalog.SceneNames.FirstOrDefault()) is { } first)
        {
            OpenScene(first, LoadMode.Single, beforeWaking);
            return;
        }
        Scenes.Add(new("Empty"));
        beforeWaking();
    }

    internal static void RunRequests()
    {
        for (var due = Requests.Count; due > 0; due--)
        {
            var (work, operation) = Requests.Dequeue();
            Guard.Call(work);
            Finished.Enqueue(operation);
        }
    }

    internal static void ReportFinished()
    {
        while (Finished.TryDequeue(out var operation))
            operation.Complete();
    }

    private static Scene OpenScene(string name, LoadMode mode, Action? beforeWaking = null)
    {
        if (!Exists(name))
            throw new KeyNotFoundException($"There is no scene \"{name}\" in the catalog.");

        var roots = App.Catalog.BuildScene(name);
        var scene = new Scene(name, App.Catalog.IndexOfScene(name));
        var replaced = mode == LoadMode.Single ? Scenes.ToArray() : [];
        Scenes.Add(scene);
        if (mode == LoadMode.Single)
            Active = scene;
        Array.ForEach(replaced, Close);

        // The launch hooks may search the first scene's objects, so those are in it before they wake.
        Array.ForEach(roots, scene.AddRoot);
        beforeWaking?.Invoke();
        Scene.WakeTogether(roots);
        Guard.Call(() => Own.Loaded?.Invoke(scene, mode));
        return scene;
    }

    private static void Close(Scene scene)
    {
        if (!Scenes.Remove(scene))
            return;
        scene.Close();
        Guard.Call(() => Own.Unloaded?.Invoke(scene));
    }
}
