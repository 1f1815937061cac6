using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>The system's own verdict, which costs no traffic. A host on this machine is always reachable.</summary>
sealed class SystemReachability : IReachability
{
    Action<bool>? watchers;
    bool? isAvailable;

    public NetworkKind Network => IsReachable ? NetworkKind.LocalNetwork : NetworkKind.None;

    // Callers ask every frame, and listing the adapters is slow.
    bool IsReachable => isAvailable ??= StartListening();

    public void Watch(Action<bool> report)
    {
        watchers += report;
        MainThread.Post(() => report(IsReachable));
    }

    bool StartListening()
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

    void Take(bool available)
    {
        isAvailable = available;
        watchers?.Invoke(available);
    }
}
