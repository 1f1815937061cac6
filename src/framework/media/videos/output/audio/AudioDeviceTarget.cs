namespace Kelzo.Videos.Output.Audio;

/// <summary>Sends a video's sound straight to the device, past the music switch.</summary>
public class AudioDeviceTarget : AudioTarget
{
    public override VideoSound OutputMode => VideoSound.Direct;
}
