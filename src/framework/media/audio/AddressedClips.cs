namespace Kelzo.Audio;

/// <summary>Loads clips by address for callers to whom a failed load only means "try the next address".</summary>
static class AddressedClips
{
    public static SoundClip? TryLoad(string address, out Exception? error)
    {
        var clip = BuiltIn.Load<SoundClip>(address);
        error = clip is null ? new KeyNotFoundException(address) : null;
        return clip;
    }

    public static void Release(string address) => BuiltIn.Load<SoundClip>(address)?.ReleaseSamples();
}
