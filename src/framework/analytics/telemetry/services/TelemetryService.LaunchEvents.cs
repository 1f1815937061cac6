/*
 * Logs the events that mark a first launch, a new installation or a reinstallation, and replays
 * those held back. LogFirstLaunchEvent runs early, while the backend may still be queuing.
 * LogInitEvents runs after the configuration has answered: it empties the service's own queue,
 * then logs the install event, then drains the save system's queue and keeps listening to it.
 */
using System.Globalization;
using Kelzo.Ntp;
using Kelzo.Saving;
using Kelzo.Saving.Analytics;

namespace Kelzo.Analytics.Services;

// The events of an installation's first run, and those that had to wait for the backend.
public abstract partial class TelemetryService
{
    /// <summary>
    /// A slash in a format stands for the culture's date separator, so this is used with the
    /// invariant culture to get a real slash.
    /// </summary>
    public const string DateFormat = "dd/MM/yyyy";

    private const string NewInstallKey = "KelzoNewInstall";
    private const string FirstLaunchKey = "FirstLaunch";

    public static void LogNewInstall()
    {
        var save = SaveManager.Instance;
        if (save.ContainsKey(NewInstallKey))
            return;

        save.AddCloudKey(NewInstallKey, useEncryption: false);
        // The default of true means that no earlier value was found, hence a new install. A stored
        // false was written by an earlier installation and came back through the cloud, hence a
        // reinstall.
        if (save.Load(NewInstallKey, true))
        {
            save.Save(NewInstallKey, false);
            save.SyncCloudService();
            LogDatedEvent("NewInstall", "NEW_INSTALL_DATE");
        }
        else
        {
            LogDatedEvent("ReInstall", "REINSTALL_DATE");
        }
    }

    /// <summary>Logs what the save system has queued.</summary>
    public static void Flush(Queue<Saving.Analytics.TelemetryEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        while (events.TryDequeue(out var queued))
        {
            if (queued is not null)
                KelzoTelemetry.LogEvent(queued.Name, queued.Parameters, queued.IsWhitelistIgnored);
        }
    }

    /// <summary>To be called when the backend's configuration has answered. It closes the queue.</summary>
    public virtual void LogInitEvents()
    {
        // The handler is static, so removing it first leaves one subscription even after several
        // answers or with several backends.
        SaveManagerTelemetry.EventQueued -= OnSaveManagerEventQueued;
        SaveManagerTelemetry.EventQueued += OnSaveManagerEventQueued;
        LogPendingEventAndFlush();
        LogNewInstall();
        Flush(SaveManagerTelemetry.QueuedEvents);
    }

    /// <summary>The saved flag stays true through the whole first run, and turns false at the next start.</summary>
    public void LogFirstLaunchEvent()
    {
        if (SaveManager.IsInstanceNull || !SaveManager.Instance.IsFirstLaunch)
            return;

        // Read before the save below, because saving creates the key. The first run stores true,
        // and the next start finds the key and stores false.
        var isFirstRun = !SaveManager.Instance.ContainsKey(FirstLaunchKey);
        if (isFirstRun)
            LogDatedEvent(SaveManagerTelemetry.FirstLaunchEvent, "FIRST_LAUNCH_DATE");
        SaveManager.Instance.Save(FirstLaunchKey, isFirstRun);
    }

    private static void OnSaveManagerEventQueued() => Flush(SaveManagerTelemetry.QueuedEvents);

    private static void LogDatedEvent(string eventName, string dateKey) =>
        KelzoTelemetry.LogEvent(
            eventName,
            new() { [dateKey] = ValidatedTime.UtcTime.ToString(DateFormat, CultureInfo.InvariantCulture) },
            ignoreWhitelist: true
        );

    private void LogPendingEventAndFlush()
    {
        while (QueuedEvents is not null && QueuedEvents.TryDequeue(out var queued))
        {
            // Events that fail this test are already off the queue and are lost, so IsEnabled must
            // be set before the replay.
            if (IsEnabled && CanLogEvent(queued.EventName))
                LogEvent(queued.EventName, queued.Parameters);
        }
        QueuedEvents = null;
    }
}
