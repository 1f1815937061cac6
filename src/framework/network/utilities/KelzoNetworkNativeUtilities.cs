using Engine.Platform;

namespace Kelzo.KelzoNetwork.Utilities;

/// <summary>What the network asks of the system.</summary>
public static class KelzoNetworkNativeUtilities
{
    public static string GetAndroidDeviceArchitecture() => Plugins.Hardware.Architecture;

    public static float GetDeviceVolume() => Plugins.Hardware.Volume;

    /// <summary>The store opens as an app of its own here, so there is no store view over the game to close.</summary>
    public static void CloseStore() { }

    public static void OpenGoogleStoreWithURL(string url)
    {
        if (url.Length > 0)
            Opener.Open(url);
    }
}
