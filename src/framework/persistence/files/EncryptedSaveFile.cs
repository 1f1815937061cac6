using System.Collections;
using System.Globalization;
using Kelzo.Json;
using Kelzo.Saving.Analytics;

namespace Kelzo.Saving;

/// <summary>The save file of earlier versions: despite its name, plain JSON. It is read once, to be migrated.</summary>
public partial class EncryptedSaveFile(string filePath, string filename) : ISaveFile
{
    public const string FileKey = "AppSaveFile";
    public const string FileExtension = SaveManager.EncryptedSaveFileExtension;
    public const string LogType = nameof(EncryptedSaveFile);

    internal const string SharedCopyFolder = ".KelzoGameFiles";
    private const string SharedCopyName = "Data";

    private Hashtable m_Entries = [];
    private string? m_ExternalFolder;

    public EncryptedSaveFile(string filename)
        : this(FileKey, filename) { }

    public string FilePath => Path.Combine(Folder, filename + FileExtension);

    private string Folder => m_ExternalFolder ?? Path.Combine(AndroidFileStorage.InternalFilesPath, filePath);

    public Hashtable CopyData() => new(m_Entries);

    public bool ContainsKey(string key) => m_Entries.ContainsKey(key);

    public float Load(string key, float defaultValue) => Parse(key, defaultValue);

    public int Load(string key, int defaultValue) => Parse(key, defaultValue);

    public string Load(string key, string defaultValue) => Parse(key, defaultValue);

    public void Save(string key, object? val)
    {
        m_Entries[key] = val;
        Save();
    }

    public void Remove(string key)
    {
        m_Entries.Remove(key);
        Save();
    }

    /// <exception cref="FormatException">The file holds JSON, but no object.</exception>
    public void Load()
    {
        m_Entries = [];
        var text = Files.Exists(FilePath) ? ReadText(FilePath) : "";
        if (text.Length == 0)
        {
            var external = Path.Combine(AndroidFileStorage.ExternalFilesPath, filePath);
            text = ReadText(Path.Combine(external, filename + FileExtension));
            if (text.Length > 0)
                m_ExternalFolder = external;
        }

        m_Entries = KelzoJson.JSONDecode(text) switch
        {
            null => [],
            Hashtable entries => entries,
            _ => throw new FormatException($"\"{FilePath}\" holds no JSON object."),
        };
    }

    public bool Save()
    {
        if (filename.Length == 0 || m_Entries.Count == 0)
            return false;

        var text = KelzoJson.JSONEncode(m_Entries);
        if (string.IsNullOrEmpty(text))
            return true;

        var isShared = !AndroidFileStorage.IsExternalStorageWritable || SaveSharedCopy(text);
        return Attempt(() => Files.Replace(FilePath, text), SavingTelemetryEventType.SaveFileWriteException)
            && isShared;
    }

    public void Delete()
    {
        Files.Delete(FilePath);
        Files.Delete(HashPath);
        m_Entries.Clear();
    }

    private static bool Attempt(Action diskWork, SavingTelemetryEventType failure)
    {
        try
        {
            diskWork();
            return true;
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            SaveManagerTelemetry.LogException(LogType, failure, error);
            return false;
        }
    }

    private static string ReadText(string path)
    {
        var text = "";
        Attempt(() => text = Files.ReadText(path), SavingTelemetryEventType.SaveFileReadException);
        return text;
    }

    private static bool SaveSharedCopy(string text)
    {
        var relative = Path.Combine(SharedCopyFolder, SharedCopyName);
        try
        {
            Files.Replace(Path.Combine(AndroidFileStorage.ExternalFilesPath, relative), text);
            return true;
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Error($"Failed to create file (\"{relative}\"). Check WRITE_EXTERNAL_STORAGE permission!");
            return false;
        }
    }

    private T Parse<T>(string key, T defaultValue)
        where T : IParsable<T> =>
        m_Entries[key] is IConvertible entry
        && T.TryParse(entry.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;
}
