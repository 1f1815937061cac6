/*
 * Forwards the heading of the injected sensors and stores nothing, so each property reads them
 * anew; IsEnabled is the sensors' own switch, shared with whoever else holds them.
 */
using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>The compass of a host that has sensors.</summary>
public class GenericCompass(ISensors sensors) : ICompass
{
    public float HeadingAccuracy => sensors.Heading.Accuracy;
    public float MagneticHeading => sensors.Heading.Magnetic;
    public Vector3 RawVector => sensors.Heading.Field;
    public double Timestamp => sensors.Heading.Time;
    public float TrueHeading => sensors.Heading.Geographic;

    public bool IsEnabled
    {
        get => sensors.MeasuresHeading;
        set => sensors.MeasuresHeading = value;
    }
}
