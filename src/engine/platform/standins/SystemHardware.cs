/*
 * Describes a desktop computer, asking the runtime and the disk anew at each read, while the
 * model, battery, volume and audio route are fixed answers.
 */
using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>This computer's memory and disk. Its name comes from the settings, never from the machine.</summary>
internal sealed class SystemHardware : IHardware
{
    private const int BytesPerMegabyte = 1024 * 1024;

    public string Model => "Desktop";
    public string Name => HostSetting.DeviceName.Value;
    public string SystemName => RuntimeInformation.OSDescription;
    public string SystemVersion => Environment.OSVersion.Version.ToString();
    public string Architecture => RuntimeInformation.OSArchitecture.ToString();
    public int ProcessorCount => Environment.ProcessorCount;
    /// <summary>
    /// Divides as a long and narrows afterwards, since the byte count of 16 GB would not fit an int
    /// but its 16384 megabytes do. The figure is what the garbage collector may use, which a
    /// container limit can lower.
    /// </summary>
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);
    public long FreeBytes => Disk.AvailableFreeSpace;
    public long TotalBytes => Disk.TotalSize;
    public float BatteryLevel => -1;
    public BatteryState Battery => BatteryState.Unknown;
    public float Volume => 1;
    public string AudioRoute => "Speaker";

    /// <summary>
    /// Made for each read, from the drive that holds the data folder.
    /// </summary>
    private static DriveInfo Disk => new(DataFolder.Root);
}
