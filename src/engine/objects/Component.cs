using System.Collections;

namespace Engine;

/// <summary>A piece of behaviour or data on a <see cref="Engine.SceneObject"/>.</summary>
public abstract partial class Component : EngineObject
{
    [Copied]
    private bool _enabled = true;

    /// <summary>Stays readable after destruction.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return SceneObject.Transform;
        }
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            ThrowIfDestroyed();
            _enabled = value;
            SyncPlayState();
        }
    }

    /// <summary>Awake, enabled and on an active object: between <see cref="WhenEnabled"/> and <see cref="WhenDisabled"/>.</summary>
    public bool IsInPlay { get; private set; }

    public T? Get<T>()
        where T : class => LiveObject.Get<T>();

    public T Require<T>()
        where T : class => LiveObject.Require<T>();

    public List<T> GetAll<T>()
        where T : class => LiveObject.GetAll<T>();

    public T? GetBelow<T>(bool includeInactive = false)
        where T : class => LiveObject.GetBelow<T>(includeInactive);

    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class => LiveObject.GetAllBelow<T>(includeInactive);

    public T? GetAbove<T>(bool includeInactive = false)
        where T : class => LiveObject.GetAbove<T>(includeInactive);

    /// <summary>Runs <paramref name="steps"/> to its first wait now and the rest over later frames. See <see cref="Wait"/>.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        ThrowIfDestroyed();
        return Routines.Start(this, steps);
    }

    public void StopRoutines() => Routines.StopAll(this);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    internal void AttachTo(SceneObject owner)
    {
        if (SceneObject is not null)
            throw new InvalidOperationException($"{this} is already on an object.");
        SceneObject = owner;
    }

    private SceneObject LiveObject
    {
        get
        {
            ThrowIfDestroyed();
            return SceneObject;
        }
    }
}
