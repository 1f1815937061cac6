/*
 * Takes the region from the system's locale, not from the Locale that LaunchTelemetryAction
 * reports as the language, and gives Unknown when there is none.
 */
using Kelzo.Core;
using Kelzo.Localization;

namespace Kelzo.Initialization.Launch;

/// <summary>Where the device says it is.</summary>
public static class TelemetryLocationInfo
{
    public static string GetNativeCountryCode() =>
        CoreServices.Get<ILocalizationService>()?.SystemLocale?.Region.GetTag() ?? Locations.Unknown;

    public static class Locations
    {
        public const string Unknown = "Unknown";
    }
}
