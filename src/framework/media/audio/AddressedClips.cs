using Kelzo.AddressLoading;

namespace Kelzo.Audio;

/// <summary>Loads clips by address for callers to whom a failed load only means "try the next address".</summary>
internal static class AddressedClips
{
    public static SoundClip? TryLoad(string address, out Exception? error)
    {
        error = null;
        try
        {
            return SyncAddressLoader.LoadAsset<SoundClip>(address);
        }
        catch (AddressLoadException failure)
        {
            error = failure;
            return null;
        }
    }

    public static void Release(string address) => SyncAddressLoader.Release(address);
}
