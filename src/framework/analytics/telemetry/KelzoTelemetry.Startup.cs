/*
 * Starts telemetry for the launch: the first Initialize publishes the event service, subscribes to
 * locale and configuration changes, loads the collected names and sends the first user properties.
 * Each update of the configuration runs Initialize again, which then only sends the package
 * versions.
 */
using Kelzo.Analytics.GooglePlay;
using Kelzo.Analytics.Services;
using Kelzo.Configurations;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Projects;
using Kelzo.Saving;

namespace Kelzo.Analytics;

public static partial class KelzoTelemetry
{
    public const string PackageKey = "PACKAGE";
    public const string CloudEnabledKey = "ICLOUD_ENABLED";

    private const string CountryKey = "DATA_SERVER_COUNTRY";
    private const string RegionKey = "DATA_SERVER_REGION";

    /// <summary>Later calls only report the modules' versions again.</summary>
    public static void Initialize()
    {
        if (!Own.IsInitialized)
        {
            // Set before the other steps, so that an Initialize reached from within them skips
            // this block and does not subscribe twice.
            Own.IsInitialized = true;
            CoreServices.Set<IEventService>(new EventService());
            DataServerClient.LocaleUpdated += SetLocationUserProperties;
            // The event reports only changes, so the locale already known is sent here.
            SetLocationUserProperties(DataServerClient.Locale);
            CoreServices.Get<ILocalizationService>()?.LocaleUpdated += _ => UpdateUserProperties();
            Configuration.Updated += _ => Initialize();
            // Only saved-event handlers added before this point hear the loaded names.
            LoadLoggedEvents();
            new GooglePlayTelemetry().LogInstallReferrerDetails();
            SetUserProperty(CloudEnabledKey, SaveManager.Instance.IsCloudEnabled.ToString());
        }
        SetPackageVersionUserProperties();
    }

    private static void SetLocationUserProperties(DataServerClientLocale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        SetUserProperty(CountryKey, locale.CountryCode);
        SetUserProperty(RegionKey, locale.RegionCode);
    }

    private static void SetPackageVersionUserProperties()
    {
        foreach (var id in Configuration.PackagesUserProperties.Where(id => !string.IsNullOrEmpty(id)))
        {
            if (ProjectMetadata.Instance?.GetModuleMetadata(id) is not { } module)
                continue;

            var sdk = module.SdkVersion?.ToString();
            // With SDK version 5.1 and module version 2.0 the value is "5.1_2.0"; without an SDK
            // version it is "2.0".
            var value = string.IsNullOrEmpty(sdk) ? module.Version.ToString() : $"{sdk}_{module.Version}";
            if (value.Length > 0)
                SetUserProperty($"{PackageKey}_{module.Name}", value);
        }
    }
}
