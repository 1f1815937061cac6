using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>The system's own verdict, which costs no traffic. A host on this machine is always reachable.</summary>
internal sealed class SystemReachability : IReachability
{
    private Action<bool>? _watchers;
    private bool? _isAvailable;

    public NetworkKind Network => IsReachable ? NetworkKind.LocalNetwork : NetworkKind.None;

    // Callers ask every frame, and listing the adapters is slow.
    private bool IsReachable => _isAvailable ??= StartListening();

    public void Watch(Action<bool> report)
    {
        _watchers += report;
        MainThread.Post(() => report(IsReachable));
    }

    private bool StartListening()
    {
        if (HostSettings.NamesLoopbackHost)
            return true;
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
        _isAvailable = available;
        _watchers?.Invoke(available);
    }
}
