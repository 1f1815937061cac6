namespace Kelzo.Patterns.Pooling.Generic;

/// <summary>Recycles objects; the one released last is handed out first.</summary>
public class Pool<T>(
    Func<T>? factoryFunction = null,
    Action<T>? actionOnCreate = null,
    Action<T>? actionOnGet = null,
    Action<T>? actionOnRelease = null
)
    where T : class?
{
    private readonly Stack<T> _instances = [];
    private readonly Func<T> _factoryFunction = factoryFunction ?? (() => null!);

    public event Action<T>? ActionOnCreate = actionOnCreate;
    public event Action<T>? ActionOnGet = actionOnGet;
    public event Action<T>? ActionOnRelease = actionOnRelease;

    /// <summary>How many instances were ever made; clearing does not lower it.</summary>
    public int CountAll { get; private set; }
    public int CountInactive => _instances.Count;
    public int CountActive => CountAll - CountInactive;

    /// <summary>Makes one idle instance.</summary>
    public void Create()
    {
        var instance = _factoryFunction();
        _instances.Push(instance);
        CountAll++;
        ActionOnCreate?.Invoke(instance);
    }

    public T Get()
    {
        if (_instances.Count == 0)
            Create();
        var instance = _instances.Pop();
        ActionOnGet?.Invoke(instance);
        return instance;
    }

    public T[] Get(int count) => [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => Get()).OfType<T>()];

    /// <summary>Takes an instance back. Only releasing the same one twice in a row is detected.</summary>
    public void Release(T? instance)
    {
        if (instance == null)
            return;
        if (_instances.TryPeek(out var top) && ReferenceEquals(top, instance))
            throw new InvalidOperationException("Attempted to release an object that is already released to Pool.");
        ActionOnRelease?.Invoke(instance);
        _instances.Push(instance);
    }

    public void Release(IEnumerable<T> instances)
    {
        foreach (var instance in instances)
            Release(instance);
    }

    /// <summary>Sees to it that at least this many instances are idle.</summary>
    public void Fill(int count) => Release(Get(count));

    public void Clear() => _instances.Clear();
}
