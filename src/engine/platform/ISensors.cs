namespace Engine.Platform;

public readonly record struct AccelerationSample(Vector3 Acceleration, float Seconds);

/// <summary>In degrees from north.</summary>
public readonly record struct Heading(float Magnetic, float Geographic, float Accuracy, Vector3 Field, double Time);

public readonly record struct Spin(Quaternion Attitude, Vector3 Gravity, Vector3 Rate, Vector3 Drift, float Interval);

/// <summary>The motion sensors of a hand-held host.</summary>
public interface ISensors
{
    Vector3 Acceleration { get; }

    /// <summary>Those of the last frame.</summary>
    IReadOnlyList<AccelerationSample> AccelerationSamples { get; }

    bool MeasuresHeading { get; set; }
    Heading Heading { get; }

    bool MeasuresSpin { get; set; }
    Spin Spin { get; }
}
