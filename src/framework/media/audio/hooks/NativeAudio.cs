namespace Kelzo.Audio;

/// <summary>Control of the device's audio session. This platform has none to control, so the calls change nothing.</summary>
public static class NativeAudio
{
    public static void Init() { }

    public static void Close() { }

    public static void ForceSpeaker() { }

    public static bool AreHeadphonesPluggedIn() => false;

    public static void SetRingSilentSwitch(bool enable) { }
}
