namespace Kelzo.Hardware.Devices;

/// <summary>How the device is turned, and how fast it turns.</summary>
public interface IGyroscope : IHardwareDevice
{
    Quaternion Attitude { get; }
    bool IsEnabled { get; set; }
    Vector3 Gravity { get; }
    Vector3 RotationRate { get; }
    Vector3 RotationRateUnbiased { get; }
    float UpdateInterval { get; }
    Vector3 UserAcceleration { get; }
}
