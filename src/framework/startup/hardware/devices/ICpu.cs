namespace Kelzo.Hardware.Devices;

/// <summary>The processor.</summary>
public interface ICpu : IHardwareDevice
{
    int Count { get; }

    /// <summary>In MHz, or 0 when unknown.</summary>
    int Frequency { get; }

    string Name { get; }
}
