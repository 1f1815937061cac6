/*
 * Passes the readings of the injected sensors straight through and keeps nothing itself, so each
 * property asks them anew.
 */
using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>The accelerometer of a host that has sensors.</summary>
public class GenericAccelerometer(ISensors sensors) : IAccelerometer
{
    public Vector3 Acceleration => sensors.Acceleration;
    public int EventCount => Events.Count;
    public IReadOnlyList<AccelerationSample> Events => sensors.AccelerationSamples;

    public AccelerationSample GetEvent(int index) => Events[index];
}
