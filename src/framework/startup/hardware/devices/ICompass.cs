namespace Kelzo.Hardware.Devices;

/// <summary>Where the device points, in degrees from north.</summary>
public interface ICompass : IHardwareDevice
{
    float HeadingAccuracy { get; }
    bool IsEnabled { get; set; }
    float MagneticHeading { get; }
    Vector3 RawVector { get; }
    double Timestamp { get; }
    float TrueHeading { get; }
}
