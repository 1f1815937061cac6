namespace Kelzo.Hardware.Devices;

/// <summary>A microphone. No service detects one.</summary>
public interface IMicrophone : IHardwareDevice
{
    /// <summary>The samples recorded so far.</summary>
    float[]? Audio { get; }

    bool IsRecording { get; }
    int RecordingPosition { get; }

    void GetFrequencyRange(out int min, out int max);

    void StartRecording(bool isLooping, int length, int sampleRate);

    void StopRecording(bool discardAudio = true);
}
