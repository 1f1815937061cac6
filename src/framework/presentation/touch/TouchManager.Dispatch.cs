/*
 * Reads the fingers once a frame and passes each report on, first to the manager's public events
 * and then to handlers. A new finger goes through Offer, which walks the sorted hits and records a
 * claim for each handler that accepts, until one swallows it. Later reports go through Dispatch to
 * the handlers holding that finger, and its end or cancellation releases the claim. Handlers
 * unregistered meanwhile wait in _handlersToRemove until the poll is over.
 */
namespace Kelzo.TouchInput;

// Any callback may register, unregister, cancel or switch the handling off, so no walk trusts what it read before one.
public partial class TouchManager
{
    protected override void EachFrame()
    {
        if (IsHandlingTouches)
            PollTouches();
    }

    protected void PollTouches(Func<TouchEvent, TouchEvent>? modifier = null)
    {
        for (var i = 0; IsHandlingTouches && i < Math.Min(Input.Fingers.Count, MaxTouchesCount); i++)
        {
            var evt = TouchEvent.From(Input.Fingers[i]);
            // A press outside the cameras becomes a cancellation, so it is not offered to
            // handlers.
            if (evt.Phase == FingerPhase.Began && !IsInsideAnyCamera(evt.Position))
                evt.Phase = FingerPhase.Canceled;
            Handle(modifier?.Invoke(evt) ?? evt);
        }

        // Put off until here so that unregistering inside a callback does not shift
        // _activeHandlers under Dispatch.
        foreach (var handler in _handlersToRemove)
            _activeHandlers.Remove(handler);
        _handlersToRemove.Clear();
    }

    private void Handle(TouchEvent evt)
    {
        var listeners = evt.Phase switch
        {
            FingerPhase.Began => OnTouchBegan,
            FingerPhase.Moved => OnTouchMoved,
            FingerPhase.Ended => OnTouchEnded,
            _ => null,
        };
        listeners?.Invoke(evt);

        if (evt.Phase == FingerPhase.Began)
            Offer(evt);
        else if (evt.Phase != FingerPhase.Stationary)
            Dispatch(evt);
    }

    private void Offer(TouchEvent evt)
    {
        var hits = HitTest(evt);
        for (var i = 0; IsHandlingTouches && i < hits.Count; i++)
        {
            if (HandlerToOffer(hits[i]) is not { } handler || !handler.TouchBegan(evt))
                continue;

            Claim(handler, evt);
            if (handler.SwallowsTouches)
                return;
        }
    }

    /// <summary>
    /// Looked up afresh for each hit, as an earlier callback may have destroyed or unregistered the
    /// object.
    /// </summary>
    private TouchHandler? HandlerToOffer(TouchHit hit) =>
        hit.ColliderTransform.IsAlive()
        && _handlersByOwner.TryGetValue(hit.ColliderTransform.SceneObject, out var handler)
        && (_allowedHandlers.Count == 0 || _allowedHandlers.Contains(handler))
        && !handler.ClaimedTouches.ContainsKey(hit.FingerId)
            ? handler
            : null;

    private void Claim(TouchHandler handler, TouchEvent evt)
    {
        handler.ClaimedTouches[evt.FingerId] = evt;
        if (!_activeHandlers.Contains(handler))
            _activeHandlers.Add(handler);

        // The press itself may have unregistered the handler, or started a screen change that hides the finger's end.
        if (!_touchHandlers.Contains(handler))
            RemoveTouchHandler(handler);
        else if (!IsHandlingTouches)
            handler.CancelAllTouches();
    }

    private void Dispatch(TouchEvent evt)
    {
        // Walks backwards and clamps to the current count: if the list shrinks to 2 during the
        // step at 3, the next index is 1.
        for (var i = _activeHandlers.Count - 1; i >= 0; i = Math.Min(i, _activeHandlers.Count) - 1)
        {
            var handler = _activeHandlers[i];
            if (!handler.ClaimedTouches.ContainsKey(evt.FingerId) || _handlersToRemove.Contains(handler))
                continue;

            if (evt.Phase == FingerPhase.Moved)
            {
                // Refreshes the hits first, because ButtonComponent asks IsFingerOver during the
                // move.
                HitTest(evt);
                handler.TouchMoved(evt);
            }
            else
                Release(handler, evt);
        }
    }

    private void Release(TouchHandler handler, TouchEvent evt)
    {
        try
        {
            if (evt.Phase == FingerPhase.Ended)
                handler.TouchEnded(evt);
            else
                handler.TouchCanceled(evt);
        }
        finally
        {
            // Removed only after the callback, even if it throws, so the handler can still find
            // the finger among its claims.
            handler.ClaimedTouches.Remove(evt.FingerId);
            if (handler.ClaimedTouches.Count == 0)
                _activeHandlers.Remove(handler);
        }
    }
}
