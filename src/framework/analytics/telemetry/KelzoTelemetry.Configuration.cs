/*
 * Gives the telemetry facade its settings, from one configuration object that is created and
 * loaded on first use and then kept in the launch's state. The other members read through it.
 */
using Kelzo.Analytics.Configurations;
using Kelzo.Core;
using Kelzo.Localization;

namespace Kelzo.Analytics;

public static partial class KelzoTelemetry
{
    public static KelzoTelemetryWrapperConfiguration Configuration
    {
        get
        {
            if (Own.Configuration is null)
            {
                // Stored before Load runs, so a read of this property from within Load gets the
                // same object instead of creating another.
                Own.Configuration = Asset.Create<KelzoTelemetryWrapperConfiguration>();
                Own.Configuration.Load();
            }
            return Own.Configuration;
        }
    }

    public static string? AppName =>
        CoreServices.Get<ILocalizationService>()?.GetText(Configuration.AppNameLocalizationKey, null);

    public static string EmailRecipient => Configuration.EmailRecipient;
    public static bool IsConsoleEnabled => Configuration.IsConsoleEnabled;
    public static bool IsSearchAdAttributesEnabled => Configuration.IsSearchAdAttributesEnabled;

    /// <summary>The seconds beyond which a timed event is no longer believed.</summary>
    public static int TimerCutoffThreshold => Configuration.IfAlive()?.TimerCutoff ?? int.MaxValue;
}
