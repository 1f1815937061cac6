/*
 * Wraps a generic Pool and gives it four callbacks: MakeInstance copies the template, Enlist tags
 * and parks a new object, HandOut switches one on and Park puts it away. Waking creates the pool
 * and its container, so other members that use the pool must wait for that. TemporalFill just sets
 * a target and an interval; EachFrame does the work, spreading the creation over frames.
 */
using Kelzo.Extensions;
using Kelzo.Patterns.Pooling.Generic;

namespace Kelzo.Patterns.Pooling;

/// <summary>Pools copies of a template. Idle ones are parked, switched off, under a container; those handed out are roots.</summary>
public class SceneObjectPool : Component
{
    private const string BlankName = "Pooled Object";

    private Pool<SceneObject> _pool = null!;
    private SceneObject? _container;
    private float _temporalFillInterval;
    private int _temporalFillTargetCount;
    private float _temporalFillTimer;

    public event Action<SceneObject> ActionOnCreate
    {
        add => _pool.ActionOnCreate += value;
        remove => _pool.ActionOnCreate -= value;
    }

    public event Action<SceneObject> ActionOnGet
    {
        add => _pool.ActionOnGet += value;
        remove => _pool.ActionOnGet -= value;
    }

    public event Action<SceneObject> ActionOnRelease
    {
        add => _pool.ActionOnRelease += value;
        remove => _pool.ActionOnRelease -= value;
    }

    /// <summary>Without one, the pool makes empty objects.</summary>
    public SceneObject? Template { get; set; }

    public string? ContainerName
    {
        get => _container.IfAlive()?.Name;
        set
        {
            if (value != null && _container.IsAlive())
                _container.Name = value;
        }
    }

    public int CountAll => _pool.CountAll;
    public int CountActive => _pool.CountActive;
    public int CountInactive => _pool.CountInactive;

    public void Create() => _pool.Create();

    /// <summary>
    /// Takes out that many and puts them back, so get and release handlers run for each. With 1
    /// idle, Fill(3) makes 2 and leaves 3 idle.
    /// </summary>
    public void Fill(int count) => _pool.Fill(count);

    /// <summary>Makes one object each interval of real time, at most one a frame, until this many were made.</summary>
    public void TemporalFill(int count, float interval)
    {
        _temporalFillInterval = interval;
        // The target only rises: after 10, a call with 5 still aims at 10. It is compared with
        // CountAll, which includes objects handed out.
        _temporalFillTargetCount = Math.Max(count, _temporalFillTargetCount);
    }

    public SceneObject Get() => _pool.Get();

    public SceneObject[] Get(int count) => _pool.Get(count);

    public void Release(SceneObject? instance) => _pool.Release(instance.IfAlive());

    public void Release(IEnumerable<SceneObject> instances) => instances.ForEach(Release);

    /// <summary>Destroys the idle objects.</summary>
    public void Clear()
    {
        // Get makes nothing new here because an idle object is left, but its handlers do run for
        // each one before it is destroyed.
        while (CountInactive > 0)
            World.Destroy(Get());
    }

    protected override void WhenWoken()
    {
        // These callbacks are in place before anyone can subscribe, so an outside handler sees an
        // object already switched on or already parked.
        _pool = new(MakeInstance, Enlist, HandOut, Park);
        _container = SceneObject.Adopt(Blank(nameof(SceneObjectPool)));
    }

    protected override void EachFrame()
    {
        // An interval of zero or less means that no fill is running.
        if (_temporalFillInterval <= 0)
            return;
        _temporalFillTimer += Clock.UnscaledDelta;
        if (_temporalFillTimer < _temporalFillInterval)
            return;
        Create();
        // Surplus time is dropped: at an interval of 0.1, a frame of 0.35 still makes one object.
        // The target is checked after Create, so a started fill makes at least one.
        _temporalFillTimer = 0;
        if (CountAll >= _temporalFillTargetCount)
            _temporalFillInterval = 0;
    }

    private static SceneObject Blank(string name) => SceneObject.Asleep(name);

    private SceneObject MakeInstance()
    {
        if (!Template.IsAlive())
            return Blank(BlankName).Wake();
        var copy = Template.Instantiate(Vector3.Zero, Quaternion.Identity);
        copy.Name = copy.GetNameWithoutClone();
        return copy;
    }

    private void Enlist(SceneObject instance)
    {
        instance.Add<SceneObjectPoolTag>().Pool = this;
        Park(instance);
    }

    private void Park(SceneObject instance)
    {
        instance.SetActive(false);
        // Without a living container the object is still switched off, but keeps its parent.
        if (_container.IsAlive())
            instance.Transform.SetParent(_container.Transform, keepWorldPose: false);
    }

    private void HandOut(SceneObject instance)
    {
        // An idle object may have been destroyed in the meantime, and is then left untouched.
        if (!instance.IsAlive())
            return;
        instance.SetActive(true);
        if (_container.IsAlive())
            instance.Transform.SetParent(null, keepWorldPose: false);
    }
}
