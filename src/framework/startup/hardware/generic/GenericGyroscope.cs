/*
 * Answers from the injected sensors at each read and keeps no values of its own.
 */
using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>The gyroscope of a host that has sensors.</summary>
public class GenericGyroscope(ISensors sensors) : IGyroscope
{
    public Quaternion Attitude => sensors.Spin.Attitude;
    public Vector3 Gravity => sensors.Spin.Gravity;
    public Vector3 RotationRate => sensors.Spin.Rate;
    public Vector3 RotationRateUnbiased => sensors.Spin.Rate - sensors.Spin.Drift;
    public float UpdateInterval => sensors.Spin.Interval;
    /// <summary>
    /// Total acceleration less gravity: with both at (0, -1, 0) the result is zero.
    /// </summary>
    public Vector3 UserAcceleration => sensors.Acceleration - Gravity;

    public bool IsEnabled
    {
        get => sensors.MeasuresSpin;
        set => sensors.MeasuresSpin = value;
    }
}
