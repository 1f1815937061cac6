namespace Kelzo.Hardware.Devices;

/// <summary>A speaker of which only the volume is known.</summary>
public class GenericSpeaker : ISpeaker
{
    public float Volume => Mixer.Volume;
    public float VolumeRatio { get; set; }
    public string? AudioSource { get; set; }
}
