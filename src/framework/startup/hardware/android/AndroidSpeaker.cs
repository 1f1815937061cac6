using Engine.Platform;

namespace Kelzo.Hardware.Devices;

/// <summary>The system's music volume and audio route.</summary>
public class AndroidSpeaker : ISpeaker
{
    public float Volume => Plugins.Hardware.Volume;
    public float VolumeRatio => Plugins.Hardware.Volume;
    public string AudioSource => Plugins.Hardware.AudioRoute;
}
