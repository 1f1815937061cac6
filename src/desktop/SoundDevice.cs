using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tumblix.Desktop;

/// <summary>Feeds the default sound device from the mixer. Without a device the game plays on in silence.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BufferFloats = 2048 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;

    // The device's thread plays the launch that opened it, into a buffer of the device's own.
    private readonly Launch _launch = Launch.Current;
    private readonly float[] _samples = new float[BufferFloats];
    private readonly GCHandle _self;

    public SoundDevice()
    {
        _self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        // Without any sound system, the error left is that of the last one tried, which names a library that
        // nobody needs; the player needs to know only that the game is silent.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            Log.Warning(
                "There is no sound device: no sound system (PipeWire, PulseAudio or ALSA) answers, so the game plays in silence."
            );
        else if (
            (
                _stream = SDL_OpenAudioDeviceStream(
                    SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                    &format,
                    &Feed,
                    GCHandle.ToIntPtr(_self)
                )
            ) == null
        )
            Log.Warning($"There is no sound device, so the game plays in silence: {SDL_GetError()}");
    }

    public void SetPlaying(bool playing)
    {
        if (_stream == null)
            return;
        if (playing)
            SDL_ResumeAudioStreamDevice(_stream);
        else
            SDL_PauseAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesAtMost)
    {
        var device = (SoundDevice)GCHandle.FromIntPtr(userData).Target!;
        device._launch.Enter();
        for (var wanted = bytesWanted / sizeof(float); wanted > 0; wanted -= BufferFloats)
        {
            var count = Math.Min(wanted, BufferFloats);
            Mixer.Pull(device._samples.AsSpan(0, count));
            fixed (float* samples = device._samples)
                SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
