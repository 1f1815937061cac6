namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>A line interrupts those of a lower priority.</summary>
public enum VoiceoverInterruptPriority
{
    VeryLow = -2000,
    Low = -1000,
    Medium = 0,
    Default = Medium,
    High = 1000,
    VeryHigh = 2000,
}
