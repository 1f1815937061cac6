using System.Diagnostics.CodeAnalysis;

namespace Engine;

public sealed partial class SceneObject
{
    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptWhole.Justification)]
    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component whose values are already set. On an active object it wakes inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ThrowIfDestroyed();
        foreach (var companion in ComponentTraits.Of(component.GetType()).Companions)
        {
            if (Get(companion) is null)
                Add(companion);
        }
        Attach(component);
        component.WakeIfDue();
        component.SyncPlayState();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public Component? Get(Type type)
    {
        ThrowIfDestroyed();
        return _components.Find(type.IsInstanceOfType);
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class
    {
        ThrowIfDestroyed();
        return [.. _components.OfType<T>()];
    }

    /// <summary>Adds this object's components of that kind to a list, for callers that walk many objects.</summary>
    internal void AddAll<T>(List<Component> found)
    {
        ThrowIfDestroyed();
        foreach (var component in _components)
        {
            if (component is T)
                found.Add(component);
        }
    }

    /// <summary>Searches this object, then its descendants depth first, leaving out switched-off branches unless asked.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
        {
            var below = child.SceneObject;
            if ((includeInactive || below.IsSwitchedOn) && below.GetBelow<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllBelow"/> would return.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.IsSwitchedOn)
                child.SceneObject.CollectBelow(found, includeInactive);
        }
    }

    /// <summary>Searches this object, then its ancestors, nearest first.</summary>
    public T? GetAbove<T>(bool includeInactive = false)
        where T : class
    {
        for (var at = Transform; at is not null; at = at.Parent)
        {
            if ((includeInactive || at.SceneObject.IsActive) && at.SceneObject.Get<T>() is { } match)
                return match;
        }
        return null;
    }

    internal T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        return component;
    }

    internal void Forget(Component component) => _components.Remove(component);
}
