using SDL;
using Tumblix.Desktop;
using static SDL.SDL3;

namespace Tumblix.Playtest;

/// <summary>
/// A sound device fed from the mixer, as the desktop feeds one: with one the mixer decodes what plays, which it never
/// does without, so that what the sound path holds and allocates counts as in a player's game. Where no sound system
/// answers, as on a machine without sound, SDL's stand-in device takes the mix in real time, as a player's device would.
/// </summary>
internal static class BenchSound
{
    public static SoundDevice Open()
    {
        if (!IsThereSound())
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        var sound = new SoundDevice();
        sound.SetPlaying(true);
        return sound;
    }

    private static unsafe bool IsThereSound()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format);
        if (device != 0)
            SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return device != 0;
    }
}
