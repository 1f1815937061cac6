using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>How the device is pushed, now and at each measurement of the last frame.</summary>
public interface IAccelerometer : IHardwareDevice
{
    Vector3 Acceleration { get; }
    int EventCount { get; }
    IReadOnlyList<AccelerationSample> Events { get; }

    AccelerationSample GetEvent(int index);
}
