namespace Kelzo.Hardware.Devices;

/// <summary>Always at full volume, on no known route.</summary>
public class iOSSpeaker : ISpeaker
{
    public float Volume => 1;
    public float VolumeRatio => 1;
    public string AudioSource => "";
}

/// <summary>Of no known size.</summary>
public class iOSStorage : IStorage
{
    public long AvailableFreeSpace => 0;
    public long TotalSize => 0;
}
