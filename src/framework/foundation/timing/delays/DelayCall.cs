namespace Kelzo.Utilities;

/// <summary>Runs a callback later. Calls outlive scenes and their owners, who must cancel them.</summary>
public static class DelayCall
{
    private const int DefaultQueueSize = 5;

    private static readonly List<TimeDelayedCall> s_timeDelayedCalls = new(DefaultQueueSize);
    private static bool s_timedCallsUpdateSubscribed;

    private static DelayedDelegate? s_queuedDelayedInvoke;
    private static DelayedDelegate? s_delayedInvoke;
    private static bool s_delayedSubscribed;

    /// <summary>Calls back after this much scaled time, and returns an id for cancelling.</summary>
    public static int BySeconds(float length, DelayedDelegate callback, string tag = "")
    {
        var call = new TimeDelayedCall(length, callback, tag);
        var slot = s_timeDelayedCalls.FindIndex(static each => each.IsComplete);
        if (slot < 0)
            s_timeDelayedCalls.Add(call);
        else
            s_timeDelayedCalls[slot] = call;

        if (!s_timedCallsUpdateSubscribed)
            UpdateRunner.UpdateCallback += TickTimedCalls;
        s_timedCallsUpdateSubscribed = true;
        return call.ID;
    }

    public static bool CancelWithID(int callID) => CancelFirst(call => call.ID == callID);

    public static bool CancelWithTag(string? callTag)
    {
        var cancelled = false;
        while (!string.IsNullOrEmpty(callTag) && CancelFirst(call => call.Tag == callTag))
            cancelled = true;
        return cancelled;
    }

    /// <summary>Calls back in the next frame, or in the one after when the runner has had its turn in this one.</summary>
    public static void ByOneFrame(DelayedDelegate callback)
    {
        s_queuedDelayedInvoke += callback;
        if (!s_delayedSubscribed)
            UpdateRunner.UpdateCallback += TickFrameCalls;
        s_delayedSubscribed = true;
    }

    private static bool CancelFirst(Predicate<TimeDelayedCall> match)
    {
        var slot = s_timeDelayedCalls.FindIndex(call => !call.IsComplete && match(call));
        if (slot >= 0)
            s_timeDelayedCalls[slot] = default;
        return slot >= 0;
    }

    private static void TickTimedCalls()
    {
        var anyPending = false;
        for (var slot = 0; slot < s_timeDelayedCalls.Count; slot++)
        {
            var call = s_timeDelayedCalls[slot];
            if (call.IsComplete)
                continue;

            anyPending = true;
            call.SecondsRemaining -= Clock.Delta;
            s_timeDelayedCalls[slot] = call;
            if (call.SecondsRemaining > 0)
                continue;

            call.Invoke();
            // A callback that cancelled itself may have put a new call into this very slot.
            if (s_timeDelayedCalls[slot].ID == call.ID)
                s_timeDelayedCalls[slot] = default;
        }

        if (anyPending)
            return;
        UpdateRunner.UpdateCallback -= TickTimedCalls;
        s_timedCallsUpdateSubscribed = false;
    }

    private static void TickFrameCalls()
    {
        RunBatch(s_delayedInvoke);
        s_delayedInvoke = s_queuedDelayedInvoke;
        s_queuedDelayedInvoke = null;

        if (s_delayedInvoke != null)
            return;
        UpdateRunner.UpdateCallback -= TickFrameCalls;
        s_delayedSubscribed = false;
    }

    /// <summary>An error ends the batch.</summary>
    private static void RunBatch(DelayedDelegate? batch)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(batch))
        {
            try
            {
                callback();
            }
            catch (DestroyedObjectException)
            {
                Log.Error(
                    $"The scene object assigned to '{callback.Method.DeclaringType?.Name}:{callback.Method.Name}' Delayed "
                        + "call has been destroyed. Make sure you cancel any requests that you don't need before cleaning up"
                );
                return;
            }
            catch (Exception error)
            {
                Log.Exception(error);
                return;
            }
        }
    }
}
