namespace Kelzo.Hardware.Devices;

/// <summary>One drive of the file system.</summary>
public class GenericStorage(DriveInfo drive) : IStorage
{
    public long AvailableFreeSpace => drive.AvailableFreeSpace;
    public long TotalSize => drive.TotalSize;
}
