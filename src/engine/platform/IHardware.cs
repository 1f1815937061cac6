namespace Engine.Platform;

public enum BatteryState
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}

/// <summary>Facts about the device. There are no sensors, cameras or microphones.</summary>
public interface IHardware
{
    string Model { get; }

    /// <summary>The name its owner gave it.</summary>
    string Name { get; }

    string SystemName { get; }

    /// <summary>Numbers with dots between them.</summary>
    string SystemVersion { get; }

    string Architecture { get; }
    int ProcessorCount { get; }
    int MemoryMegabytes { get; }

    /// <summary>On the disk that holds the data folder.</summary>
    long FreeBytes { get; }

    long TotalBytes { get; }

    /// <summary>From 0 to 1, or -1 without a battery.</summary>
    float BatteryLevel { get; }

    BatteryState Battery { get; }

    /// <summary>The system's own volume, from 0 to 1.</summary>
    float Volume { get; }

    string AudioRoute { get; }
}
