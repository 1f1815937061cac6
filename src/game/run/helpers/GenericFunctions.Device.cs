using Kelzo.Core;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;

// What kind of device the game is on.
public static partial class GenericFunctions
{
    /// <summary>In megabytes.</summary>
    public const int LOW_END_DEVICE_MEMORY = 512;

    private const float LARGEST_PHONE_INCHES = 6;

    public static bool IsLowEndDevice() =>
        CoreServices.Get<IHardwareService>() is not { SystemMemorySize: > LOW_END_DEVICE_MEMORY };

    /// <summary>The diagonal in inches; 1 when the screen does not tell its density.</summary>
    public static float GetDeviceScreenSize() => Screen.Dpi == 0 ? 1 : Screen.Size.Length() / Screen.Dpi;

    public static bool IsTablet() => GetDeviceScreenSize() > LARGEST_PHONE_INCHES;

    public static float GetAvalibleSpace() =>
        CoreServices.Get<IHardwareService>()?.GetDevice<IStorage>()?.AvailableFreeSpace ?? 0;

    public static bool IsDeviceFull() => GetAvalibleSpace() <= GameConstants.MIN_DEVICE_SPACE_REQUIRED;
}
