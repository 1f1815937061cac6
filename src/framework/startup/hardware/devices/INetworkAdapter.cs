using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>The device's way to a network.</summary>
public interface INetworkAdapter : IHardwareDevice
{
    bool IsInternetAvailable { get; }
    NetworkKind Reachability { get; }
}
