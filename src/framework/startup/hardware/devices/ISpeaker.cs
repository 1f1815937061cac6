namespace Kelzo.Hardware.Devices;

/// <summary>How loud the device plays, and through what.</summary>
public interface ISpeaker : IHardwareDevice
{
    float Volume { get; }

    /// <summary>From 0 to 1.</summary>
    float VolumeRatio { get; }

    string? AudioSource { get; }
}
