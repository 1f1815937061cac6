using Kelzo.Audio.Voiceovers.Assets;

namespace Kelzo.Audio.Voiceovers.Behaviours;

/// <summary>Lets a scene event or a clip event speak a line.</summary>
public class VoiceoverBehaviour : Component
{
    internal VoiceoverResource? _voiceover;

    public void Play()
    {
        if (!VoiceoverManager.IsInstanceNull)
            VoiceoverManager.Instance.Play(_voiceover);
    }
}
