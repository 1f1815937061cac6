using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>The battery as the engine reports it.</summary>
public class GenericBattery : IBattery
{
    public float Level => Plugins.Hardware.BatteryLevel;
    public BatteryState Status => Plugins.Hardware.Battery;
}
