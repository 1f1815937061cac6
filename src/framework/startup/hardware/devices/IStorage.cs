namespace Kelzo.Hardware.Devices;

/// <summary>A disk, in bytes.</summary>
public interface IStorage : IHardwareDevice
{
    long AvailableFreeSpace { get; }
    long TotalSize { get; }
}
