/*
 * Describes a camera for lookups through the hardware service, where DetectCameras yields null
 * unless overridden, so callers must expect none.
 */
namespace Kelzo.Hardware.Devices;

public enum CameraKind
{
    WideAngle,
    Telephoto,
    ColorAndDepth,
}

/// <summary>A camera. No service detects one.</summary>
public interface ICamera : IHardwareDevice
{
    IReadOnlyList<Resolution> AvailableResolutions { get; }
    string? DepthCameraName { get; }
    bool IsAutoFocusPointSupported { get; }
    bool IsFrontFacing { get; }
    CameraKind Kind { get; }
    string Name { get; }
}
