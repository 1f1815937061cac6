namespace Kelzo.Utilities;

public delegate void DelayedDelegate();

/// <summary>One slot of <see cref="DelayCall"/>: a callback and the seconds until it is due.</summary>
internal struct TimeDelayedCall(float length, DelayedDelegate callback, string tag)
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public ushort NextID;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string TargetName = "[Non-Debug Build]";

    private readonly DelayedDelegate _callback = callback;

    public float SecondsRemaining { get; set; } = length;
    public int ID { get; } = GetNextID();
    public string Tag { get; } = tag;

    /// <summary>True of an emptied slot: ids start at 1.</summary>
    public readonly bool IsComplete => ID == 0;

    public readonly void Invoke()
    {
        try
        {
            _callback();
        }
        catch (Exception error)
        {
            Log.Error($"Unable to invoke delayed call '{TargetName}' as an exception was thrown");
            Log.Exception(error);
        }
    }

    private static int GetNextID() => Own.NextID = (ushort)(Own.NextID % ushort.MaxValue + 1);
}
