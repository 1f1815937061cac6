/*
 * Answers like a microphone that stays idle: starting and stopping change nothing, Audio stays
 * null and the frequency range is a fixed 0 to 1.
 */
namespace Kelzo.Hardware.Devices;

/// <summary>A microphone that never records.</summary>
public class GenericMicrophone(string deviceId) : IMicrophone
{
    public string DeviceId => deviceId;
    public float[]? Audio => null;
    public bool IsRecording => false;
    public int RecordingPosition => 0;

    public void GetFrequencyRange(out int min, out int max) => (min, max) = (0, 1);

    public void StartRecording(bool isLooping, int length, int sampleRate) { }

    public void StopRecording(bool discardAudio = true) { }
}
