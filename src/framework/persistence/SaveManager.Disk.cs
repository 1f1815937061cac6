using Kelzo.Saving.Analytics;

namespace Kelzo.Saving;

// Loading and writing the store as a whole: the signed file and its backup.
public partial class SaveManager
{
    public const string SaveFileDirectoryName = "SaveManager";
    public const string EncryptedSaveFileName = "appSaveFile";
    public const string EncryptedSaveFileExtension = ".kesf";
    public const string SignedSaveFileExtension = ".ssf";
    public const string SignedSaveFileBackupExtension = ".ssfbackup";

    private const string SignedLogType = nameof(SignedSaveFile);

    private Action? m_OnLoad;
    private ISaveFile? m_SaveFile;
    private bool m_IsLoading;
    private bool m_IsSaving;

    /// <summary>Raised after each load. A handler is held once, however often it is added.</summary>
    public event Action? OnLoad
    {
        add => Handlers.AddOnce(ref m_OnLoad, value);
        remove => m_OnLoad -= value;
    }

    public event Action? LoadImpl;
    public event Action? SaveImpl;

    public static bool Loaded
    {
        get => Own.Loaded;
        private set => Own.Loaded = value;
    }

    public static string GetSignedSaveFilePath() =>
        Path.Combine(
            AndroidFileStorage.InternalFilesPath,
            SaveFileDirectoryName,
            EncryptedSaveFileName + SignedSaveFileExtension
        );

    public void Load()
    {
        if (m_IsLoading || m_IsSaving)
            return;

        m_IsLoading = true;
        try
        {
            SaveManagerTelemetry.CloudEnabled = DefaultCloudEnabled;
            m_SaveFile ??= LoadFile();
            LoadImpl?.Invoke();
            Loaded = true;
            m_OnLoad?.Invoke();
        }
        finally
        {
            m_IsLoading = false;
        }
    }

    /// <summary>Writes the signed file. After a failure the values stay in memory for the next try.</summary>
    public void Save()
    {
        if (m_IsLoading || m_IsSaving)
            return;

        m_IsSaving = true;
        try
        {
            m_SaveFile ??= LoadFile();
            SaveImpl?.Invoke();
            SaveFile(m_SaveFile);
        }
        finally
        {
            m_IsSaving = false;
        }
    }

    protected override void WhenPauseChanged(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void WhenQuitting()
    {
        Save();
        base.WhenQuitting();
    }

    private static SignedSaveFile? LoadFile()
    {
        var path = GetSignedSaveFilePath();
        var file = LoadSignedSaveFile(path);
        if (file is not { IsTrusted: true })
        {
            // An empty stand-in must not be saved over a backup that merely could not be copied just now.
            if (!RestoreBackup(path))
                return null;
            file = LoadSignedSaveFile(path);
        }

        MigrateLegacyFile(file);
        return file;
    }

    private static SignedSaveFile? LoadSignedSaveFile(string filePath)
    {
        try
        {
            var file = new SignedSaveFile(filePath, [DeviceId.Value]);
            file.Load();
            return file;
        }
        catch (InvalidSignatureException error)
        {
            SaveManagerTelemetry.LogException(SignedLogType, error);
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            SaveManagerTelemetry.LogException(SignedLogType, SavingTelemetryEventType.SaveFileReadException, error);
        }
        return null;
    }

    /// <summary>False when there is a backup that could not be put in place.</summary>
    private static bool RestoreBackup(string filePath)
    {
        try
        {
            if (Files.Exists(BackupPathOf(filePath)))
                Files.Copy(BackupPathOf(filePath), filePath);
            return true;
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            SaveManagerTelemetry.LogException(SignedLogType, SavingTelemetryEventType.SaveFileReadException, error);
            return false;
        }
    }

    private static void SaveFile(ISaveFile? file)
    {
        try
        {
            if (file == null)
                throw new IOException("No signed save file is loaded.");
            if (file.Save())
                SaveBackup(file);
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            SaveManagerTelemetry.LogException(SignedLogType, SavingTelemetryEventType.SaveFileWriteException, error);
            // The telemetry may never be sent, and at closing there is no next save: whoever reads the log must know.
            var cause = error.InnerException is { } inner ? $": {inner.Message}" : "";
            Log.Warning(
                $"The signed save file was not written, and keeps what it held at its last save: {error.Message}{cause}"
            );
        }
    }

    private static void SaveBackup(ISaveFile file) => Files.Copy(file.FilePath, BackupPathOf(file.FilePath));

    private static string BackupPathOf(string filePath) =>
        Path.ChangeExtension(filePath, SignedSaveFileBackupExtension);
}
