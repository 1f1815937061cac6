/*
 * Collects facts about the device and reports each as a user property whose name starts with
 * DEVICE_. SetHardwareInfoProperties, called by Launch, reads the hardware plugin, storage,
 * speaker, clock and screen, and turns numbers into text through the culture-independent Text.
 * When no storage device is found its sizes count as 0, and without a speaker the audio output is
 * Unknown and the volume 0.
 */
using Engine.Platform;
using Kelzo.Analytics;
using Kelzo.Core;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;
using Kelzo.KelzoNetwork.Extensions;
using Kelzo.KelzoNetwork.Hub.Utilities;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.Ntp;

namespace Kelzo.KelzoNetwork.Telemetry;

public static partial class KelzoNetworkTelemetry
{
    private const double BytesInMegabyte = 1024 * 1024;
    private const float NoBatteryLevel = -1;

    private static readonly IReadOnlyDictionary<string, string> AUDIO_OUTPUTS = new Dictionary<string, string>()
    {
        ["Speakers"] = "Device",
        ["Speaker"] = "Device",
    }.AsReadOnly();

    private static IStorage? Storage => CoreServices.Get<IHardwareService>()?.GetDevice<IStorage>();
    private static ISpeaker? Speaker => CoreServices.Get<IHardwareService>()?.GetDevice<ISpeaker>();

    public static bool GetIsLandscape() => Screen.Width >= Screen.Height;

    public static long GetTotalDeviceSpace() => Storage?.TotalSize ?? 0;

    public static long GetAvailableFreeSpace() => Storage?.AvailableFreeSpace ?? 0;

    /// <summary>
    /// The divisor is a double, so fractions survive: 1,572,864 bytes give 1.5.
    /// </summary>
    public static double ConvertBytesToMegabytes(long bytes) => bytes / BytesInMegabyte;

    /// <summary>
    /// The order of the cases matters. Null and empty names are taken out before the table lookup,
    /// which would throw on null; exact table names come next, then case-sensitive partial matches.
    /// A name such as "Bluetooth Headphones" gives "Bluetooth" because that test stands first, and
    /// a name that matches nothing is reported unchanged.
    /// </summary>
    public static string GetAudioOutputEntry() =>
        Speaker?.AudioSource switch
        {
            null or "" => Unknown,
            var name when AUDIO_OUTPUTS.TryGetValue(name, out var mapped) => mapped,
            var name when name.Contains("Bluetooth", StringComparison.Ordinal) => "Bluetooth",
            var name when name.Contains("Headphone", StringComparison.Ordinal) => "Headphone",
            var name => name,
        };

    public static void SetHardwareInfoProperties()
    {
        var device = Plugins.Hardware;
        var architecture = KelzoNetworkNativeUtilities.GetAndroidDeviceArchitecture();
        var total = ConvertBytesToMegabytes(GetTotalDeviceSpace()).Truncate();
        var free = ConvertBytesToMegabytes(GetAvailableFreeSpace()).Truncate();
        // A device that still says Charging at level 1 is reported as Full; at 0.99 it stays
        // Charging.
        var isFull = device is { Battery: BatteryState.Charging, BatteryLevel: 1 };

        SetDeviceProperty("RAM", device.MemoryMegabytes < 1 ? Unknown : Text(device.MemoryMegabytes));
        SetDeviceProperty("ARCHITECTURE", architecture.Length == 0 ? Unknown : architecture);
        SetDeviceProperty("TOTAL_STORAGE", total > 0 ? Text(total) : Unknown);
        SetDeviceProperty("CURRENT_STORAGE", Text(free));
        SetDeviceProperty("REMAINING_STORAGE", Percent(free / total * MathExtensions.PERCENTAGE));
        // The offset is the one in force at the validated time, so daylight saving is included.
        // The "c" format writes no plus sign: two hours ahead gives UTC02:00:00, five behind gives
        // UTC-05:00:00.
        SetDeviceProperty("TIMEZONE", $"UTC{Clock.Source.LocalTimeZone.GetUtcOffset(ValidatedTime.UtcTime):c}");
        SetDeviceProperty("BATTERY_STATE", (isFull ? BatteryState.Full : device.Battery).ToString());
        // The marker for a missing battery is tested before scaling, since it would otherwise be
        // reported as a negative percentage.
        SetDeviceProperty(
            "BATTERY_LEVEL",
            device.BatteryLevel == NoBatteryLevel
                ? "NoBattery"
                : Percent(device.BatteryLevel * MathExtensions.PERCENTAGE)
        );
        SetDeviceProperty("ASPECTRATIO", KelzoNetworkHardwareSettings.GetAspectRatio());
        SetDeviceProperty("VOLUME_SOURCE", GetAudioOutputEntry());
        SetDeviceProperty("VOLUME_LEVEL", Percent((Speaker?.VolumeRatio ?? 0) * MathExtensions.PERCENTAGE));
    }

    private static string Percent(double percent) => $"{Text(percent.Truncate())}%";

    private static void SetDeviceProperty(string suffix, string value) =>
        KelzoTelemetry.SetUserProperty($"DEVICE_{suffix}", value);
}
