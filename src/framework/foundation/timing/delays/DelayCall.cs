namespace Kelzo.Utilities;

/// <summary>Runs a callback later. Calls outlive scenes and their owners, who must cancel them.</summary>
public static class DelayCall
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly List<TimeDelayedCall> TimeDelayedCalls = new(DefaultQueueSize);
        public bool TimedCallsUpdateSubscribed;
        public DelayedDelegate? QueuedDelayedInvoke;
        public DelayedDelegate? DelayedInvoke;
        public bool DelayedSubscribed;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const int DefaultQueueSize = 5;

    private static List<TimeDelayedCall> s_timeDelayedCalls => Own.TimeDelayedCalls;

    /// <summary>Calls back after this much scaled time, and returns an id for cancelling.</summary>
    public static int BySeconds(float length, DelayedDelegate callback, string tag = "")
    {
        var call = new TimeDelayedCall(length, callback, tag);
        var slot = s_timeDelayedCalls.FindIndex(static each => each.IsComplete);
        if (slot < 0)
            s_timeDelayedCalls.Add(call);
        else
            s_timeDelayedCalls[slot] = call;

        if (!Own.TimedCallsUpdateSubscribed)
            UpdateRunner.UpdateCallback += TickTimedCalls;
        Own.TimedCallsUpdateSubscribed = true;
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
        Own.QueuedDelayedInvoke += callback;
        if (!Own.DelayedSubscribed)
            UpdateRunner.UpdateCallback += TickFrameCalls;
        Own.DelayedSubscribed = true;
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
        Own.TimedCallsUpdateSubscribed = false;
    }

    private static void TickFrameCalls()
    {
        RunBatch(Own.DelayedInvoke);
        Own.DelayedInvoke = Own.QueuedDelayedInvoke;
        Own.QueuedDelayedInvoke = null;

        if (Own.DelayedInvoke != null)
            return;
        UpdateRunner.UpdateCallback -= TickFrameCalls;
        Own.DelayedSubscribed = false;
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
