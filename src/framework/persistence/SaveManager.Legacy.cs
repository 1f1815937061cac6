using Kelzo.Saving.Analytics;

namespace Kelzo.Saving;

// The one-time move of an earlier version's save file into the signed file.
public partial class SaveManager
{
    public static bool UseUniqueIdentifierInEncryption
    {
        get => Own.UseUniqueIdentifierInEncryption;
        set => Own.UseUniqueIdentifierInEncryption = value;
    }

    private static void MigrateLegacyFile(SignedSaveFile? destination)
    {
        if (LoadEncryptedSaveFile() is not { } legacy)
            return;

        try
        {
            legacy.Load();
        }
        catch (FormatException error)
        {
            SaveManagerTelemetry.LogException(
                EncryptedSaveFile.LogType,
                SavingTelemetryEventType.SaveFileReadException,
                error
            );
        }
        AttemptFileFormatUpgrade(legacy, destination);
    }

    private static EncryptedSaveFile? LoadEncryptedSaveFile()
    {
        var relative = Path.Combine(SaveFileDirectoryName, EncryptedSaveFileName + EncryptedSaveFileExtension);
        string[] folders = [AndroidFileStorage.InternalFilesPath, AndroidFileStorage.ExternalFilesPath];
        return folders.Any(folder => AndroidFileStorage.FileExists(Path.Combine(folder, relative)))
            ? new EncryptedSaveFile(SaveFileDirectoryName, EncryptedSaveFileName)
            : null;
    }

    // Any error leaves the legacy file for the next launch, and the signed file with its own data: entries that
    // cannot be written must not stay in memory, where every later save would fail on them.
    internal static void AttemptFileFormatUpgrade(EncryptedSaveFile source, SignedSaveFile? destination)
    {
        // A legacy file that yields nothing must not replace what the signed file holds.
        var entries = source.CopyData();
        if (destination == null || entries.Count == 0)
        {
            SaveManagerTelemetry.LogEvent(SignedLogType, SavingTelemetryEventType.ModuleUpdateFailure);
            return;
        }

        var own = destination.CopyData();
        try
        {
            destination.SetSignedData(entries);
            destination.Save();
            destination.Load();
            if (entries.Keys.Cast<string>().All(destination.ContainsKey))
            {
                SaveManagerTelemetry.LogEvent(SignedLogType, SavingTelemetryEventType.ModuleUpdateSuccess);
                source.Delete();
                return;
            }
        }
        catch (Exception error)
        {
            destination.SetSignedData(own);
            SaveManagerTelemetry.LogException(SignedLogType, SavingTelemetryEventType.ModuleUpdateFailure, error);
        }
        SaveManagerTelemetry.LogEvent(SignedLogType, SavingTelemetryEventType.ModuleUpdateFailure);
    }
}
