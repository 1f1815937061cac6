using Engine.Platform;

namespace Kelzo.Saving;

/// <summary>The bridge to the system's backup agent, and to the preferences that older telemetry left with it.</summary>
public static class GoogleBackupInterop
{
    public static void BackupDataChanged() => Plugins.Backup.DataChanged();

    public static string LoadKelzoTelemetrySharedPreferencesValue(string key) => Plugins.Backup.Load(key);

    public static void RemoveKelzoTelemetrySharedPreferencesKey(string key) => Plugins.Backup.Remove(key);

    public static void SaveKelzoTelemetrySharedPreferencesValue(string key, string value) =>
        Plugins.Backup.Save(key, value);
}
