using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>The battery's charge.</summary>
public interface IBattery : IHardwareDevice
{
    /// <summary>From 0 to 1, or -1 when unknown.</summary>
    float Level { get; }

    BatteryState Status { get; }
}
