using Kelzo.Audio;
using Kelzo.Patterns.Singleton;

/// <summary>Starts and stops the character's looping sounds. A loop keeps its normal pitch and its first volume.</summary>
public class PlatformingAudioManager : Singleton<PlatformingAudioManager>
{
    public void PlayLoopingSFX(
        string tag,
        SoundClip? beginClip,
        SoundClip? loopClip,
        SoundClip? endClip,
        float volume = 1,
        float pitch = 1
    )
    {
        if (loopClip is not null)
            AudioManager.Instance.PlayLoopingSFX(tag, beginClip, loopClip, endClip, volume, fadeIn: false);
    }

    public void StopLoopingSFX(string tag)
    {
        if (AudioManager.IsInstanceNull)
            return;
        AudioManager.Instance.StopLoopingSFX(tag, fadeOut: false);
        AudioManager.Instance.RemoveLoopingSFX(tag);
    }
}
