using Engine.Platform;

namespace Tumblix.Playtest;

/// <summary>A connection that a scenario can cut and restore. It changes the verdict only: loopback keeps working.</summary>
public sealed class SimulatedNetwork : IReachability
{
    private Action<bool>? _watchers;

    public NetworkKind Network
    {
        get;
        set
        {
            field = value;
            Report(_watchers);
        }
    } = NetworkKind.LocalNetwork;

    public bool IsOnline
    {
        get => Network != NetworkKind.None;
        set => Network = value ? NetworkKind.LocalNetwork : NetworkKind.None;
    }

    public void Watch(Action<bool> report)
    {
        _watchers += report;
        Report(report);
    }

    private void Report(Action<bool>? to) => MainThread.Post(() => to?.Invoke(IsOnline));
}
