using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>The system's own verdict, which costs no traffic. A host on this machine is always reachable.</summary>
internal sealed class SystemReachability : IReachability
{
    private readonly Task<bool> _asking;
    private Action<bool>? _watchers;
    private bool? _isAvailable;

    // Listing the adapters is slow, and the launch asks before its first picture: the system is asked at once, on
    // another thread, and the answer is waited for only if it has not come by the first question.
    public SystemReachability() => _asking = Task.Run(AskTheSystem);

    public NetworkKind Network => IsReachable ? NetworkKind.LocalNetwork : NetworkKind.None;

    // Callers ask every frame.
    private bool IsReachable => _isAvailable ??= HostSettings.NamesLoopbackHost || _asking.GetAwaiter().GetResult();

    public void Watch(Action<bool> report)
    {
        _watchers += report;
        MainThread.Post(() => report(IsReachable));
    }

    private bool AskTheSystem()
    {
        try
        {
            NetworkChange.NetworkAvailabilityChanged += (_, change) => MainThread.Post(() => Take(change.IsAvailable));
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException error)
        {
            Log.Warning($"The system does not say whether there is a network: {error.Message}");
            return true;
        }
    }

    private void Take(bool available)
    {
        if (HostSettings.NamesLoopbackHost)
            return;
        _isAvailable = available;
        _watchers?.Invoke(available);
    }
}
