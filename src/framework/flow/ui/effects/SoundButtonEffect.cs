/*
 * Passes the clip set for a button's press or release to the audio manager. The clips are read at
 * the moment of the event, so they can be exchanged at any time.
 */
using Kelzo.Audio;
using Kelzo.UI.Interfaces;

namespace Kelzo.UI.ButtonEffects;

/// <summary>Plays a sound at a button's press and at its release.</summary>
public class SoundButtonEffect : KUIButtonEffect
{
    public SoundClip? PressedSoundEffect { get; set; }
    public SoundClip? ReleasedSoundEffect { get; set; }

    protected override void OnButtonPressed(IKUIButton button) => Play(PressedSoundEffect);

    protected override void OnButtonReleased(IKUIButton button) => Play(ReleasedSoundEffect);

    /// <summary>
    /// A clip that is unset or destroyed makes the event silent, so either sound can be left out.
    /// </summary>
    private static void Play(SoundClip? clip)
    {
        if (clip.IsAlive())
            AudioManager.Instance.PlayUISFX(clip, true);
    }
}
