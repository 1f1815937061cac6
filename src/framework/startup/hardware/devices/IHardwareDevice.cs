namespace Kelzo.Hardware.Devices;

/// <summary>A part of the device, which the hardware service finds by its interface.</summary>
public interface IHardwareDevice;
