using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>An adapter that is always there, connected or not.</summary>
public class GenericNetworkAdapter : INetworkAdapter
{
    public bool IsInternetAvailable => true;
    public NetworkKind Reachability => Plugins.Reachability.Network;
}
