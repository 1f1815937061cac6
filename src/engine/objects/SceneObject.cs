namespace Engine;

/// <summary>
/// A named place in a hierarchy that carries components. An object outside every scene is asleep: that is
/// how scenes are put together, and what a template is for good.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    // A screen is torn down whole, and each object in it tears down what is below it again, nested as deep as the
    // hierarchy: the lists that hold a hierarchy while its handlers run are lent out and given back, as a stack.
    /// <summary>The lists that a launch lends out while a hierarchy tears down.</summary>
    internal sealed class Lending
    {
        public readonly Stack<List<SceneObject>> IdleHierarchies = [];
        public readonly Stack<List<Component>> IdleComponents = [];
    }

    private static Lending Own => Launch.Current.SceneObject;

    private static Stack<List<SceneObject>> IdleHierarchies => Own.IdleHierarchies;

    private static Stack<List<Component>> IdleComponents => Own.IdleComponents;

    private readonly List<Component> _components = [];

    private SceneObject(string name)
    {
        Name = name;
        Transform = Attach(new Transform());
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>An index into <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return field;
        }
    }

    /// <summary>None while asleep.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool IsSwitchedOn { get; private set; } = true;

    /// <summary>In a scene, and switched on together with everything above it.</summary>
    public bool IsActive { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>A live, empty object in the active scene, or under <paramref name="parent"/>.</summary>
    public static SceneObject Create(string name, Transform? parent = null) => Asleep(name).Wake(parent);

    /// <summary>The root of a scene or template under construction.</summary>
    public static SceneObject Asleep(string name) => new(name);

    /// <summary>A new last child on this object's layer, awake if this object is.</summary>
    public SceneObject Child(string name, float x = 0, float y = 0, float z = 0)
    {
        var child = new SceneObject(name) { Layer = Layer };
        child.Transform.LocalPosition = new(x, y, z);
        return Adopt(child);
    }

    /// <summary>Puts a separately built, sleeping hierarchy under this object, and returns it.</summary>
    public SceneObject Adopt(SceneObject child) => child.Wake(Transform);

    /// <summary>Brings a sleeping hierarchy into the active scene, or under <paramref name="parent"/> with its local pose.</summary>
    public SceneObject Wake(Transform? parent = null)
    {
        if (Scene is not null || Transform.Parent is not null)
            throw new InvalidOperationException($"Only a sleeping root can be woken, and {this} is none.");
        if (parent is null)
        {
            Stage.Active.AddRoot(this);
        }
        else
        {
            Transform.Link(parent);
            AssignScene(parent.SceneObject.Scene);
        }
        RefreshActivity();
        parent?.SceneObject.NotifyChildrenChanged();
        return this;
    }

    public void SetActive(bool on)
    {
        ThrowIfDestroyed();
        if (IsSwitchedOn == on)
            return;
        IsSwitchedOn = on;
        RefreshActivity();
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>Lets a root object outlive scene loads. An object with a parent goes wherever the parent goes.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent is null)
            MoveTo(Stage.Kept);
    }

    /// <summary>Moves a live root object to another scene.</summary>
    public void MoveTo(Scene scene)
    {
        if (Scene is null || Transform.Parent is not null)
            throw new InvalidOperationException($"Only a live root can change scene, and {this} is none.");
        Scene.RemoveRoot(this);
        scene.AddRoot(this);
    }

    public override string ToString() => Name;

    internal void AssignScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.AssignScene(scene);
    }

    internal void RefreshActivity()
    {
        using var batch = ActivityBatch.Open();
        CollectActivityChanges(batch);
        batch.Deliver();
    }

    internal void CollectActivityChanges(ActivityBatch batch)
    {
        var active = Scene is not null && IsSwitchedOn && !Going && (Transform.Parent?.SceneObject.IsActive ?? true);
        if (active == IsActive)
            return;
        IsActive = active;
        batch.Add(_components);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectActivityChanges(batch);
    }

    internal void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].NotifyChildrenChanged();
    }

    internal void NotifyParentChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].NotifyParentChanged();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.NotifyParentChanged();
    }

    private protected override void TearDown()
    {
        RefreshActivity();

        // Every handler in the hierarchy runs while the whole of it can still be read.
        var doomed = Borrow(IdleHierarchies);
        var components = Borrow(IdleComponents);
        CollectHierarchy(doomed);
        foreach (var member in doomed)
        {
            components.AddRange(member._components);
            foreach (var component in components)
            {
                if (component is not Engine.Transform)
                    component.DestroyNow();
            }
            components.Clear();
        }

        // Handlers may have added children, or rescued some by moving them away.
        doomed.Clear();
        foreach (var child in Transform.Children)
            doomed.Add(child.SceneObject);
        foreach (var child in doomed)
            child.DestroyNow();
        components.AddRange(_components);
        foreach (var component in components)
            component.DestroyNow();

        GiveBack(IdleHierarchies, doomed);
        GiveBack(IdleComponents, components);
    }

    private void CollectHierarchy(List<SceneObject> members)
    {
        members.Add(this);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectHierarchy(members);
    }

    private static List<T> Borrow<T>(Stack<List<T>> idle) => idle.TryPop(out var list) ? list : [];

    private static void GiveBack<T>(Stack<List<T>> idle, List<T> list)
    {
        list.Clear();
        idle.Push(list);
    }
}
