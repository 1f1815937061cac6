using Kelzo.Debugging;
using Kelzo.Patterns.Singleton;

namespace Kelzo.TouchInput;

/// <summary>
/// Offers each new finger to the registered objects under it, in order of priority, and sends the rest of the finger's
/// life to those that claimed it.
/// </summary>
public partial class TouchManager : SingletonComponent<TouchManager>
{
    public const string DekelzoTag = "KELZO_TOUCH_INPUT";

    private readonly List<TouchHandler> _touchHandlers = [];
    private readonly Dictionary<SceneObject, TouchHandler> _handlersByOwner = [];
    private readonly List<TouchHandler> _activeHandlers = [];
    private readonly List<TouchHandler> _handlersToRemove = [];
    private readonly List<TouchHandler> _allowedHandlers = [];

    public event Action<TouchEvent>? OnTouchBegan;
    public event Action<TouchEvent>? OnTouchMoved;
    public event Action<TouchEvent>? OnTouchEnded;

    /// <summary>Switching it off cancels every claimed touch.</summary>
    public bool IsHandlingTouches
    {
        get;
        set
        {
            if (field && !value)
                CancelAllTouches();
            field = value;
        }
    } = true;

    public int MaxTouchesCount { get; set; } = 5;

    public void SetIsHandlingTouches(bool isHandlingTouches) => IsHandlingTouches = isHandlingTouches;

    public void AddTouchHandler(TouchHandler handler)
    {
        var owner =
            handler.Delegate?.Owner ?? throw new ArgumentException("The handler has no owner.", nameof(handler));
        if (_touchHandlers.Contains(handler) || !_handlersByOwner.TryAdd(owner, handler))
        {
            Dekelzo.LogWarning(
                DekelzoTag,
                $"Did not add the touch handler of {owner} since it was already registered!"
            );
            return;
        }

        _touchHandlers.Add(handler);
        _handlersToRemove.Remove(handler);
        // A claim left from an earlier registration would make it miss that finger id for ever.
        handler.ClaimedTouches.Clear();
    }

    /// <summary>The handler hears no more of the fingers it holds, not even a cancellation.</summary>
    public void RemoveTouchHandler(TouchHandler handler)
    {
        if (_touchHandlers.Remove(handler))
            ForgetOwnerOf(handler);
        if (_activeHandlers.Contains(handler) && !_handlersToRemove.Contains(handler))
            _handlersToRemove.Add(handler);
        _allowedHandlers.Remove(handler);
    }

    public void CancelAllTouches()
    {
        foreach (var handler in _touchHandlers.ToArray())
            handler.CancelAllTouches();
    }

    /// <summary>While any handler is allowed, no other may claim a new finger.</summary>
    public void AddToAllowableTouches(TouchHandler handler)
    {
        if (!_allowedHandlers.Contains(handler))
            _allowedHandlers.Add(handler);
    }

    public void AddToAllowableTouches(List<TouchHandler> handlers) => handlers.ForEach(AddToAllowableTouches);

    public void RemoveFromAllowableTouches(TouchHandler handler) => _allowedHandlers.Remove(handler);

    public void RemoveFromAllowableTouches(List<TouchHandler> handlers) => handlers.ForEach(RemoveFromAllowableTouches);

    public void ClearAllowableTouches() => _allowedHandlers.Clear();

    protected override void Initialize()
    {
        base.Initialize();
        if (_cameras.Count == 0 && Camera.Main is { } main)
            AddCamera(main);
    }

    protected override void Clear()
    {
        base.Clear();
        _touchHandlers.Clear();
        _handlersByOwner.Clear();
        _hitsByFinger.Clear();
        _activeHandlers.Clear();
        _handlersToRemove.Clear();
    }

    // An owner that is being destroyed may no longer name its object.
    private void ForgetOwnerOf(TouchHandler handler)
    {
        foreach (var (owner, registered) in _handlersByOwner)
        {
            if (registered == handler)
                _handlersByOwner.Remove(owner);
        }
    }
}
