using Kelzo.Hardware.Devices;

namespace Kelzo.Hardware.Services;

public enum DeviceType
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}

/// <summary>The device that the application runs on, and its parts by interface. A missing part is null.</summary>
public interface IHardwareService
{
    string DeviceModel { get; }
    string DeviceName { get; }
    DeviceType DeviceType { get; }

    /// <summary>In megabytes.</summary>
    int SystemMemorySize { get; set; }

    T? GetDevice<T>(int index = 0)
        where T : class, IHardwareDevice;

    IReadOnlyList<T>? GetDevices<T>()
        where T : class, IHardwareDevice;
}
