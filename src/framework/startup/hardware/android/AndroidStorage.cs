using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>The disk that holds the data folder, measured at every read.</summary>
public class AndroidStorage : IStorage
{
    public long AvailableFreeSpace => Plugins.Hardware.FreeBytes;
    public long TotalSize => Plugins.Hardware.TotalBytes;
}
