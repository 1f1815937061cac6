using Kelzo.Audio;

namespace Kelzo.Videos.Output.Audio;

/// <summary>Sends a video's sound through the audio manager's video channel.</summary>
public class AudioManagerTarget : AudioSourceTarget
{
    public override SoundSource? GetAudioSource() => AudioManager.Instance?.VideoAudioSource;
}
